/*
 * Builds what the operations send and applies what comes back. An operation packs its values with
 * Fields, gets an address that names the current user from UserAddress, and passes the request to
 * a helper that reads the reply. The profile is changed by UpdateUserData within that reading
 * step, so a reply that cannot be parsed throws before it reaches the profile.
 */
using System.Diagnostics;
using Newtonsoft.Json;

namespace Quobb.Client;

// The addresses, bodies and replies that many operations share.
public sealed partial class QuobbServer
{
    private static string platform => BundleManager.GetPlatformName();

    /// <summary>Makes a value safe inside a query, whoever it came from.</summary>
    private static string Escaped(string value) => Uri.EscapeDataString(value);

    /// <summary>
    /// Trims the buffer before handing out its array, so that no padding is sent; BuyVault keeps
    /// the padding by calling Untrimmed itself.
    /// </summary>
    private static byte[] Fields(params ReadOnlySpan<object> fields)
    {
        var buffer = Untrimmed(fields);
        buffer.Trim();
        return buffer.buffer;
    }

    /// <summary>Writes texts, integers, and lists of texts behind their count.</summary>
    private static DataBuffer Untrimmed(params ReadOnlySpan<object> fields)
    {
        var buffer = new DataBuffer();
        foreach (var field in fields)
        {
            switch (field)
            {
                case string text:
                    buffer.Write(text);
                    break;
                case int number:
                    buffer.Write(number);
                    break;
                // The count tells the reader where the list ends: a list of "a" and "b" is written
                // as 2, "a", "b".
                case List<string> texts:
                    buffer.Write(texts.Count);
                    texts.ForEach(buffer.Write);
                    break;
                default:
                    // A new field type needs its own case above; a long or a bool ends here.
                    throw new UnreachableException();
            }
        }

        return buffer;
    }

    private string Address(string path) => m_URL.URL + path;

    /// <summary>Some paths are called with an empty first parameter, "?&amp;".</summary>
    private string UserAddress(string path, string opening = "?") =>
        $"{Address(path)}{opening}userID={Escaped(m_userID)}";

    private QuobbWebRequest UserRequest(string path, params ReadOnlySpan<object> fields) =>
        QuobbWebRequest.Put(UserAddress(path), Fields(fields));

    /// <summary>For a reply that is a profile patch.</summary>
    private RequestHandle SendForPatch(
        QuobbWebRequest request,
        Action<bool>? callback,
        Action? onSuccess = null,
        bool mayBeEmpty = false
    ) =>
        Send(
            request,
            reply =>
            {
                // With mayBeEmpty set, an empty body leaves the profile unchanged and still counts
                // as success; without it, the body must parse.
                if (!mayBeEmpty || reply.body.Length > 0)
                {
                    UpdateUserData(ToJObject(reply.body));
                }

                onSuccess?.Invoke();
                return true;
            },
            (reply, _) => callback?.Invoke(reply.ok)
        );

    /// <summary>For a reply that grants rewards.</summary>
    private RequestHandle SendForRewards(
        QuobbWebRequest request,
        Action<bool, List<RewardPair>?>? callback,
        Action<List<RewardPair>>? onSuccess = null
    ) =>
        Send(
            request,
            reply =>
            {
                var rewards = ApplyRewards(reply).rewards;
                onSuccess?.Invoke(rewards);
                return rewards;
            },
            (reply, rewards) => callback?.Invoke(reply.ok, rewards)
        );

    /// <summary>Nothing is applied unless the whole reply can be read.</summary>
    private (List<RewardPair> rewards, bool prompt) ApplyRewards(Reply reply)
    {
        var document = ToJObject(reply.body);
        var patch = document["userUpdate"];
        // Taken out so that only the reward fields are converted; patch still holds the removed
        // part.
        document.Remove("userUpdate");
        var granted = Documents.ToRecord<RewardReply>(document);
        // An empty list passes, but a missing one or a pair without a name rejects the reply
        // before the profile is touched.
        if (granted.reward is null || granted.reward.Exists(pair => pair.first is null))
        {
            throw new JsonSerializationException("The reply names no rewards.");
        }

        UpdateUserData(patch);
        return (RewardPair.Convert(granted.reward), granted.prompt);
    }

    private sealed record RewardReply(List<Pair<string, int>>? reward, bool prompt);
}
