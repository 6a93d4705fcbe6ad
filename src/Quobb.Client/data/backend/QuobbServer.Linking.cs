using Newtonsoft.Json;

namespace Quobb.Client;

public sealed partial class QuobbServer
{
    private const int kFailedLinkCode = 1;
    private const int kPollTimeoutSeconds = 16;
    private const float kFailedPollPause = 1f;

    /// <summary>Calls back with a code, the number of identities linked to the account, and its link hash.</summary>
    public RequestHandle LinkGenerate(string uid, string platformName, Action<bool, int, int, string>? callback) =>
        Send(
            UserRequest(s_crossplayGenerate, platformName, uid),
            reply => Documents.FromBson<LinkReply>(reply.body),
            (reply, link) =>
                callback?.Invoke(reply.ok, link?.code ?? kFailedLinkCode, link?.count ?? 0, link?.hash ?? "")
        );

    /// <summary>Links an identity to the given account. Code 0 is linked, 1 already linked, any other an error.</summary>
    public RequestHandle LinkPlatform(
        string uid,
        string platformName,
        string accountID,
        string hash,
        Action<bool, int>? callback
    ) =>
        Send(
            QuobbWebRequest.Put($"{Address(s_crossplay)}?userID={Escaped(accountID)}", Fields(platformName, uid, hash)),
            reply => Documents.FromBson<LinkReply>(reply.body),
            (reply, link) => callback?.Invoke(reply.ok, link?.code ?? kFailedLinkCode)
        );

    /// <summary>Translates between user ids and the ids of a platform's identities.</summary>
    public RequestHandle GetUserPlatformID(
        List<string> ids,
        string desiredPlatform,
        bool is_quobb_id,
        Action<bool, List<Pair<string, string>>>? callback
    ) =>
        Send(
            QuobbWebRequest.Put(
                Address(is_quobb_id ? s_crossFromQuobb : s_crossToQuobb),
                Fields(string.Join(';', ids), desiredPlatform)
            ),
            reply => reply.hasDocument ? Documents.FromBson<TranslationReply>(reply.body).results : null,
            (reply, results) => callback?.Invoke(reply.ok, results ?? [])
        );

    /// <summary>Opens a mailbox that holds this account; calls back with its relay's address and its id.</summary>
    public RequestHandle DeadDropCreate(string hash, Action<bool, string, long>? callback) =>
        Send(
            QuobbWebRequest.Put(
                UserAddress(s_deadDrop),
                Documents.ToJson(new { data = $"{m_userID}:{Users.Platform}:{hash}" })
            ),
            reply => Documents.FromJson<DropReply>(reply.text),
            (reply, drop) => callback?.Invoke(reply.ok, drop?.ipv4 ?? "", drop?.id ?? 0)
        );

    /// <summary>Posts to a mailbox. The address already carries a query.</summary>
    public RequestHandle DeadDropPost(
        string address,
        string dropID,
        string extras,
        Action<bool, DropResult>? callback
    ) =>
        Send(
            QuobbWebRequest.Put(
                $"{address}&userID={Escaped(m_userID)}",
                Documents.ToJson(new { id = dropID, data = extras })
            ),
            reply => callback is null ? default : Documents.FromJson<DropResult>(reply.text),
            (reply, result) => callback?.Invoke(reply.ok, result)
        );

    /// <summary>
    /// One wait for the state that follows a version, for the caller to run. It is not repeated, raises no event, and
    /// reports a failure a second late so that a loop of polls cannot spin.
    /// </summary>
    public IEnumerator<Wait> DeadDrop_Poll(
        string relayAddress,
        string dropID,
        int version,
        Action<bool, long, DropResult> callback
    )
    {
        var address = $"http://{relayAddress}/deaddrop/poll?userID={Escaped(App.instance.gameDB.userID)}";
        using var request = QuobbWebRequest.Put(
            address,
            Documents.ToJson(new { id = dropID, version }),
            kPollTimeoutSeconds
        );
        yield return request.SendWebRequest();

        if (request.responseCode == kStatusOk && ReadDrop(request.text) is { } result)
        {
            callback(true, kStatusOk, result);
            yield break;
        }

        yield return Wait.Seconds(kFailedPollPause);
        callback(false, request.responseCode, default);
    }

    private static DropResult? ReadDrop(string text)
    {
        try
        {
            return Documents.FromJson<DropResult>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record LinkReply([property: JsonRequired] int code, int count, string? hash);

    private sealed record TranslationReply(List<Pair<string, string>>? results);

    private sealed record DropReply([property: JsonRequired] string ipv4, [property: JsonRequired] long id);
}
