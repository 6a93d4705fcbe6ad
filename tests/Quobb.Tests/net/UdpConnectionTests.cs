using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quobb.Tests;

public sealed class UdpConnectionTests : WorldTest
{
    private const uint ClientId = 7;

    [Fact]
    public void OnlyTheServersDatagramsReachTheGameAndTheSystemTurnsAnyOtherSenderAway()
    {
        using var server = LoopbackSocket();
        using var intruder = LoopbackSocket();
        var messages = new List<string>();
        var connection = new ZKCPRemoteConnection { onMessage = data => messages.Add(Encoding.ASCII.GetString(data)) };
        connection.Connect("127.0.0.1", ((IPEndPoint)server.LocalEndPoint!).Port, ClientId);
        try
        {
            EndPoint client = new IPEndPoint(IPAddress.Loopback, 0);
            server.ReceiveFrom(new byte[ZKCP.GetHeaderSize()], ref client);

            intruder.Connect(client);
            intruder.Send(Datagram("forged"));
            server.SendTo(Datagram("genuine"), client);
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        connection.Update(0.016f);
                        return messages.Count > 0;
                    },
                    10_000
                )
            );

            Assert.Equal(["genuine"], messages);
            var refusal = Assert.Throws<SocketException>(() => intruder.Receive(new byte[16]));
            Assert.Contains(
                refusal.SocketErrorCode,
                (SocketError[])[SocketError.ConnectionRefused, SocketError.ConnectionReset]
            );
        }
        finally
        {
            connection.ForceDisconnect();
        }
    }

    [Fact]
    public void APortThatRefusesTheDatagramsOnlyLosesThemAsAnUnconnectedSocketWould()
    {
        int closedPort;
        using (var closed = LoopbackSocket())
        {
            closedPort = ((IPEndPoint)closed.LocalEndPoint!).Port;
        }

        var ends = new List<string>();
        var connection = new ZKCPRemoteConnection { onError = ends.Add, onClose = () => ends.Add("closed") };
        connection.Connect("127.0.0.1", closedPort, ClientId);

        // Each step is long enough for the opening to be sent again, and refused again.
        for (var step = 0; step < 20; step++)
        {
            connection.Update(0.6f);
            Thread.Sleep(20);
        }

        Assert.Empty(ends);
        connection.ForceDisconnect();
        Assert.Equal(["closed"], ends);
    }

    private static Socket LoopbackSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
        {
            ReceiveTimeout = 5000,
        };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    /// <summary>A message on the channel that takes any sequence, so that it needs no handshake to be delivered.</summary>
    private static byte[] Datagram(string text)
    {
        var data = Encoding.ASCII.GetBytes(text);
        var datagram = new byte[ZKCP.GetHeaderSize() + data.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(datagram, ClientId);
        datagram[5] = (byte)ZKCP.Channel.UnreliableUnordered;
        BinaryPrimitives.WriteUInt16LittleEndian(datagram.AsSpan(22), (ushort)data.Length);
        data.CopyTo(datagram, ZKCP.GetHeaderSize());
        return datagram;
    }
}
