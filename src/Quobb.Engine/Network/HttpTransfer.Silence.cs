using System.Globalization;

namespace Quobb.Engine;

public sealed partial class HttpTransfer
{
    /// <summary>Cancels its token once the server has said nothing for the limit, on the world's clock.</summary>
    private sealed class Silence : IDisposable
    {
        private readonly CancellationTokenSource _timer;
        private readonly float _seconds;

        public Silence(float seconds, TimeProvider time)
        {
            _seconds = seconds;
            _timer = new CancellationTokenSource(Limit, time);
        }

        public CancellationToken Token => _timer.Token;

        public bool HasLasted => _timer.IsCancellationRequested;

        private TimeSpan Limit => _seconds > 0f ? TimeSpan.FromSeconds(_seconds) : Timeout.InfiniteTimeSpan;

        /// <summary>Something came, so the silence starts again.</summary>
        public void Heard()
        {
            if (_seconds > 0f)
            {
                _timer.CancelAfter(Limit);
            }
        }

        /// <summary>Short, since it goes to the log.</summary>
        public string Describe(bool hasReplyBegun) =>
            hasReplyBegun
                ? string.Create(CultureInfo.InvariantCulture, $"The reply stopped for {_seconds} seconds.")
                : string.Create(CultureInfo.InvariantCulture, $"No reply came for {_seconds} seconds.");

        public void Dispose() => _timer.Dispose();
    }
}
