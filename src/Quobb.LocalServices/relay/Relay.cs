/*
 * Lets two users pass numbered texts to each other through short-lived mailboxes held in memory.
 * Open creates a mailbox and returns its id; each post then appends a state, and a poll asks for
 * the state after the version it names. A poll with nothing to read is held until a post cancels
 * the mailbox's token or the time limit comes, then looks once more. Posts and polls both pass
 * through Admit, which decides who may use a mailbox.
 */
using Microsoft.AspNetCore.Http;

namespace Quobb.LocalServices;

/// <summary>The mailboxes through which two devices link their accounts. Each keeps every state that it has had.</summary>
public sealed class Relay
{
    private const int NothingYet = 0;
    private const int Delivered = 1;
    private const int Gone = 2;
    /// <summary>
    /// Counts the opening state too, so a mailbox takes 15 posts. Later posts are answered with
    /// Gone, while polls can still read what is there.
    /// </summary>
    private const int MostStates = 16;

    private static readonly TimeSpan PollLimit = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan DropLifetime = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Also the lock for what the drops hold: their states, guest and current token are touched
    /// only inside it.
    /// </summary>
    private readonly Dictionary<long, Drop> _drops = [];
    private readonly HeldRequests _held;
    private readonly TimeProvider _time;
    private readonly Tokens _tokens;

    internal Relay(Router router, HeldRequests held, ServicesOptions options)
    {
        _held = held;
        _time = options.Time;
        _tokens = new Tokens(options.Seed);
        router.Map(HttpMethods.Put, "deaddrop/post", request => ServiceReply.Json(Post(request)));
        router.MapAsync(HttpMethods.Put, "deaddrop/poll", async request => ServiceReply.Json(await PollAsync(request)));
    }

    /// <summary>Opens a mailbox whose first state, version 1, is the given text.</summary>
    internal long Open(string owner, string data)
    {
        lock (_drops)
        {
            // Mailboxes are swept only when another is opened; until then Admit turns expired ones
            // away.
            foreach (var (expired, _) in _drops.Where(entry => HasExpired(entry.Value)).ToList())
            {
                _drops.Remove(expired);
            }

            var id = _tokens.Number();
            _drops[id] = new Drop(owner, _time.GetUtcNow(), [data]);
            return id;
        }
    }

    private DropResult Post(ServiceRequest request)
    {
        var message = Documents.FromJson<Message>(request.Text);
        lock (_drops)
        {
            if (Admit(message.id, request.Query("userID")) is not { States.Count: < MostStates } drop)
            {
                return new DropResult(Gone, 0, "");
            }

            drop.Add(message.data ?? "");
            // Returns the state before the new one, which exists because Open put one in: after
            // "a", posting "b" returns version 2 and "a".
            return new DropResult(Delivered, drop.States.Count, drop.States[^2]);
        }
    }

    private async Task<DropResult> PollAsync(ServiceRequest request)
    {
        var message = Documents.FromJson<Message>(request.Text);
        var user = request.Query("userID");
        var result = StateAfter(message, user, out var changed);
        if (result.status == NothingYet)
        {
            // The token was taken under the same lock as the empty result, so a state posted
            // before the hold begins has already cancelled it. The second look may still find
            // nothing, and the client then gets NothingYet.
            await _held.HoldAsync(PollLimit, changed, request.Context.RequestAborted);
            result = StateAfter(message, user, out _);
        }

        return result;
    }

    /// <summary>The state that follows the caller's version, never a later one, so that no step is missed.</summary>
    private DropResult StateAfter(Message message, string user, out CancellationToken changed)
    {
        lock (_drops)
        {
            var drop = Admit(message.id, user);
            changed = drop?.Changed ?? default;
            // Version n stands at index n - 1, so the caller's version is the index of the next
            // state: with three states, version 1 gets States[1] as version 2, and version 3 has
            // to wait.
            return drop is null || message.version < 0 ? new DropResult(Gone, 0, "")
                : message.version < drop.States.Count
                    ? new DropResult(Delivered, message.version + 1, drop.States[message.version])
                : new DropResult(NothingYet, message.version, "");
        }
    }

    /// <summary>A mailbox serves its owner and the first other user who comes.</summary>
    private Drop? Admit(long id, string user)
    {
        if (user.Length == 0 || !_drops.TryGetValue(id, out var drop) || HasExpired(drop))
        {
            return null;
        }

        // The owner is compared first and so never takes the guest's place. Any other user claims
        // it by a first post or poll, and keeps it.
        return user == drop.Owner || user == (drop.Guest ??= user) ? drop : null;
    }

    private bool HasExpired(Drop drop) => _time.GetUtcNow() - drop.Opened > DropLifetime;

    // Named as the keys of the JSON that the client reads and writes.
#pragma warning disable IDE1006
    private sealed record Message(long id, int version, string? data);
#pragma warning restore IDE1006

    private sealed record Drop(string Owner, DateTimeOffset Opened, List<string> States)
    {
        private CancellationTokenSource _changed = new();

        public string? Guest { get; set; }

        public CancellationToken Changed => _changed.Token;

        public void Add(string state)
        {
            States.Add(state);
            // The state is added and the source replaced before the old one is cancelled, so a
            // woken poll finds the state and a later poll gets a token that is still live.
            Interlocked.Exchange(ref _changed, new CancellationTokenSource()).Cancel();
        }
    }
}
