using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quobb.Client;

public sealed partial class QuobbServer
{
    private string? m_profileOwner;

    /// <summary>A whole profile is about to be applied that belongs to another account than the one held.</summary>
    public event Action? OnAccountChanged;

    /// <summary>Calls back with the country code, then the longitude, then the latitude.</summary>
    public RequestHandle GetLocation(Action<bool, string, float, float>? callback) =>
        Send(
            QuobbWebRequest.Put(Address(s_getLocation), "0"),
            reply => Documents.FromJson<LocationReply>(reply.text),
            (reply, place) => callback?.Invoke(reply.ok, place?.iso ?? "", place?.lon ?? 0f, place?.lat ?? 0f)
        );

    /// <summary>Creates an account and fetches its profile. The handle follows both requests.</summary>
    public RequestHandle CreateUserRequest(string iso, Action<bool, string> callback)
    {
        var handle = new RequestHandle();
        var request = QuobbWebRequest.Put($"{Address(s_createUser)}?country={Escaped(iso)}", platform);
        return Send(request, ReadID, OnCreatedUser, handle);

        static string ReadID(Reply reply) =>
            reply.body.Length > 0 ? reply.text : throw new JsonSerializationException("The reply holds no user id.");

        void OnCreatedUser(Reply reply, string? id)
        {
            if (id is null)
            {
                callback(false, "");
                return;
            }

            SetUserID(id);
            FetchProfile(callback, handle);
        }
    }

    public RequestHandle GetUserRequest(Action<bool, string>? callback) => FetchProfile(callback, null);

    /// <summary>Another player's profile; an empty one after a failure.</summary>
    public RequestHandle GetPublicUserData(string otherID, Action<bool, UserData>? callback) =>
        Send(
            QuobbWebRequest.Put(Address(s_getUserDataPub), otherID),
            reply => Documents.FromBson<UserData>(reply.body),
            (reply, profile) => callback?.Invoke(reply.ok, profile ?? new UserData())
        );

    /// <summary>
    /// As <see cref="GetPublicUserData"/>, for a caller that tells the player itself when the backend does not know the
    /// id: its refusal raises no <see cref="OnInternalServerError"/>, and the callback hears whether it came. The request
    /// carries only the id, so a reply that says no refuses the id.
    /// </summary>
    public RequestHandle LookUpPublicUserData(string otherID, Action<bool, bool, UserData> callback) =>
        Send(
            QuobbWebRequest.Put(Address(s_getUserDataPub), otherID),
            reply => Documents.FromBson<UserData>(reply.body),
            (reply, profile) => callback(reply.ok, IsRefusal(reply.status), profile ?? new UserData()),
            new RequestHandle { m_isRefusalAnswered = true }
        );

    public RequestHandle ChangeUserNameRequest(string name, Action<bool>? callback) =>
        SendForPatch(
            QuobbWebRequest.Put(UserAddress(s_setName), name),
            callback,
            () => Statistics.Event("OB_NAME_INPUT", false, false)
        );

    public RequestHandle SetUserInfo(Dictionary<string, string> info, Action<bool>? callback) =>
        SendForPatch(UserRequest(s_setInfo, Documents.ToJson(new { info })), callback);

    public RequestHandle AddFriendRequest(string friendID, Action<bool, int, byte[]>? callback) =>
        EditFriend(s_addFriend, friendID, callback);

    public RequestHandle AcceptFriendRequest(string friendID, Action<bool, int, byte[]>? callback) =>
        EditFriend(s_acceptFriend, friendID, callback);

    public RequestHandle RemoveFriendRequest(string friendID, Action<bool, int, byte[]>? callback) =>
        EditFriend(s_removeFriend, friendID, callback);

    /// <summary>Applies the reply, and hands it over, only when a list differs from the profile's.</summary>
    public RequestHandle GetFriendsRequest(Action<bool, int, JObject?>? callback) =>
        SendReadAside(
            QuobbWebRequest.Put(UserAddress(s_getFriends), "x"),
            reply => reply.hasDocument ? ToJObject(reply.body) : null,
            lists => lists is null ? null : ApplyChangedFriends(lists),
            (reply, changed) => callback?.Invoke(reply.ok, reply.status, changed)
        );

    /// <summary>The public records of the players whose ids are joined by ";". There may be thousands.</summary>
    public RequestHandle GetFriendData(string ids, Action<bool, int, JObject?>? callback) =>
        SendReadAside(
            QuobbWebRequest.Put(Address(s_getFriendData), ids),
            reply => ToJObject(reply.body),
            (reply, records) => callback?.Invoke(reply.ok, reply.status, records)
        );

    /// <summary>A list may be long, so the held one is looked up as a set.</summary>
    private static bool Differs(JToken? sent, List<string> held)
    {
        if (sent is not JArray ids)
        {
            return false;
        }

        var known = held.ToHashSet();
        return ids.Count != held.Count || ids.Any(id => !known.Contains(id.ToString()));
    }

    private RequestHandle FetchProfile(Action<bool, string>? callback, RequestHandle? handle)
    {
        var owner = m_userID;
        return Send(
            QuobbWebRequest.Put(Address(s_getUserData), owner),
            reply => ApplyWholeProfile(owner, ToJObject(reply.body)),
            (reply, _) => callback?.Invoke(reply.ok, m_userID),
            handle
        );
    }

    /// <summary>Patches never take entries away, so another account's profile must start from nothing.</summary>
    private JObject ApplyWholeProfile(string owner, JObject profile)
    {
        if (owner != m_profileOwner)
        {
            // Read once beforehand, so that an unreadable profile does not cost the one that is held.
            Documents.ToRecord<UserData>(profile);
            m_profileOwner = owner;
            OnAccountChanged?.Invoke();
        }

        UpdateUserData(profile);
        return profile;
    }

    private RequestHandle EditFriend(string path, string friendID, Action<bool, int, byte[]>? callback) =>
        Send(
            QuobbWebRequest.Put(UserAddress(path), friendID),
            reply =>
            {
                if (reply.hasDocument)
                {
                    UpdateUserData(ToJObject(reply.body));
                }

                return true;
            },
            (reply, _) => callback?.Invoke(reply.ok, reply.status, reply.body)
        );

    private JObject? ApplyChangedFriends(JObject reply)
    {
        var held = App.instance.gameDB.userData.friends;
        var hasChanged =
            reply["friends"] is JObject lists
            && (
                Differs(lists["userID"], held.userID)
                || Differs(lists["request"], held.request)
                || Differs(lists["pending"], held.pending)
                || Differs(lists["suggest"], held.suggest)
            );
        if (!hasChanged)
        {
            return null;
        }

        UpdateUserData(reply);
        return reply;
    }

    private sealed record LocationReply(string? iso, float? lon, float? lat);
}
