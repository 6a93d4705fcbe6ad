/*
 * Estimates the round trip and the traffic speed, and adds up the counters of the channels.
 * SampleRoundTrip runs when an acknowledgement brings news and sets m_resendTimeout, on which
 * SendDue bases its waits. SampleTraffic runs from Update and hands the byte totals to the two
 * gauges. The estimate and deviation are kept in seconds, but the smallest and largest round trip
 * in milliseconds.
 */
namespace Quobb.Client;

public sealed partial class ZKCP
{
    /// <summary>What the layers below add to a datagram.</summary>
    private const int m_externalSegmentOverhead = 66;
    private const int m_sampleLength = 12;
    private const int kSamplesPerSecond = 4;

    private readonly SpeedGauge m_uploadSpeed = new();
    private readonly SpeedGauge m_downloadSpeed = new();
    private long m_totalBytesSent;
    private long m_totalBytesReceived;
    private uint m_nextSampleTime;

    /// <summary>
    /// This start value holds until the first round trip is measured.
    /// </summary>
    private uint m_resendTimeout = 500;
    private float m_estimatedRTT;
    private float m_deviationRTT;
    private float m_minRTT = float.MaxValue;
    private float m_maxRTT;

    /// <summary>The estimated round trip in milliseconds.</summary>
    public uint RTT => (uint)((m_estimatedRTT * 1000f) + 0.5f);

    /// <summary>
    /// In milliseconds, and float.MaxValue until a sample has come in.
    /// </summary>
    public float MinRTT => m_minRTT;

    public float MaxRTT => m_maxRTT;

    /// <summary>The milliseconds after which a segment is first sent again.</summary>
    public uint ResendTimeout => m_resendTimeout;

    /// <summary>Bytes per second.</summary>
    public uint UploadSpeed => m_uploadSpeed.BytesPerSecond;

    /// <summary>Bytes per second.</summary>
    public uint DownloadSpeed => m_downloadSpeed.BytesPerSecond;

    public long TotalBytesSent => m_totalBytesSent;

    public long TotalBytesReceived => m_totalBytesReceived;

    public long TotalSegmentsSent => m_channel.Sum(channel => channel.counters.segmentsSent);

    public long TotalSegmentsReceived => m_channel.Sum(channel => channel.counters.segmentsReceived);

    public long TotalBytesFromUser => m_channel.Sum(channel => channel.counters.bytesFromUser);

    public long TotalAcknowledgementsReceived => m_channel.Sum(channel => channel.counters.acknowledgementsReceived);

    public long NrOutOfBoundsSegmentsReceived => m_channel.Sum(channel => channel.counters.outOfBoundsSegmentsReceived);

    public long NrDuplicatedSegmentsReceived => m_channel.Sum(channel => channel.counters.duplicatedSegmentsReceived);

    private void SampleRoundTrip(int milliseconds)
    {
        var seconds = milliseconds / 1000f;
        // An estimate of 0 stands for no sample yet, so this one is taken as it is, with no
        // deviation.
        if (m_estimatedRTT == 0f)
        {
            m_estimatedRTT = seconds;
            m_deviationRTT = 0f;
            m_resendTimeout = (uint)milliseconds;
            m_minRTT = m_maxRTT = milliseconds;
            return;
        }

        // Moves the estimate and the deviation a quarter of the way to the new values. After a
        // first 100 ms, a sample of 140 gives an estimate of 110, a deviation of 10 and a time-out
        // of 137.5 + 40, cut to about 177.
        var error = seconds - m_estimatedRTT;
        m_estimatedRTT += error * 0.25f;
        m_deviationRTT += (MathF.Abs(error) - m_deviationRTT) * 0.25f;
        m_resendTimeout = (uint)(((m_estimatedRTT * 1.25f) + (m_deviationRTT * 4f)) * 1000f);
        // A negative sample does not lower the minimum.
        m_minRTT = milliseconds >= 0 ? MathF.Min(m_minRTT, milliseconds) : m_minRTT;
        m_maxRTT = MathF.Max(m_maxRTT, milliseconds);
    }

    private void SampleTraffic()
    {
        // Takes at most one sample per call. The due time moves in steps of 250 ms, so after a
        // long pause the next calls catch up one by one.
        if (HasCome(m_nextSampleTime))
        {
            m_uploadSpeed.Sample(m_totalBytesSent);
            m_downloadSpeed.Sample(m_totalBytesReceived);
            m_nextSampleTime += 1000 / kSamplesPerSecond;
        }
    }

    private sealed class Counters
    {
        public long segmentsSent;
        public long segmentsReceived;
        /// <summary>
        /// Header and data, without m_externalSegmentOverhead.
        /// </summary>
        public long bytesSent;
        public long bytesReceived;
        public long bytesFromUser;
        public long acknowledgementsReceived;
        /// <summary>
        /// Includes repeats of segments already taken in order; duplicatedSegmentsReceived counts
        /// repeats of those still kept.
        /// </summary>
        public long outOfBoundsSegmentsReceived;
        public long duplicatedSegmentsReceived;
    }

    /// <summary>A speed halfway between the latest sample and the average of the last three seconds.</summary>
    private sealed class SpeedGauge
    {
        private readonly long[] m_samples = new long[m_sampleLength];
        private int m_nrSamples;
        private int m_nextSample;
        private long m_lastTotal;
        private long m_sum;

        public uint BytesPerSecond { get; private set; }

        public void Sample(long totalBytes)
        {
            var sample = totalBytes - m_lastTotal;
            m_lastTotal = totalBytes;
            // Swaps the oldest sample for the new one, so the sum need not be added up anew;
            // unused slots hold 0.
            m_sum += sample - m_samples[m_nextSample];
            m_samples[m_nextSample] = sample;
            m_nextSample = (m_nextSample + 1) % m_sampleLength;
            m_nrSamples = Math.Min(m_nrSamples + 1, m_sampleLength);

            // Divides by the samples taken so far, up to 12. Samples of 1000 and then 3000 bytes
            // give an average of 8000, a latest speed of 12000 and a result of 10000.
            var average = (double)m_sum * kSamplesPerSecond / m_nrSamples;
            BytesPerSecond = (uint)(average + (((sample * kSamplesPerSecond) - average) / 2));
        }
    }
}
