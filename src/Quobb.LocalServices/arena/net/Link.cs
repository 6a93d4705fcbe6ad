using System.Net;
using System.Security.Cryptography;
using Command = Quobb.Client.ProtocolSelectMsg.Command;

namespace Quobb.LocalServices;

/// <summary>One client's connection: the choice of transport, the clock's pings and the time-outs.</summary>
internal sealed class Link
{
    private const float UpgradeSeconds = 1f;
    private const float HeartbeatSeconds = 0.15f;
    private const float UsualPatience = 30f;
    private const float PatienceForVideo = 300f;
    private const float LingerSeconds = 4f;

    private readonly SocketPeer _socket;
    private readonly Action<Link, GameServerMsg.Type, DataBuffer> _onMessage;

    // On loopback the resend time-out is next to nothing, so only silence may end a connection.
    private readonly ZKCP _udp = new() { m_maxRetries = uint.MaxValue, m_fastSend = false };

    private IPEndPoint? _sender;
    private Transport _transport;
    private double _now;
    private double _age;
    private double _closeAtAge = double.MaxValue;
    private float _silence;
    private float _sinceSent;
    private float _patience = UsualPatience;

    public Link(SocketPeer socket, UdpPort port, Action<Link, GameServerMsg.Type, DataBuffer> onMessage)
    {
        (_socket, _onMessage) = (socket, onMessage);
        _udp.onOutput = (_, data, size) =>
        {
            port.Send(data.AsSpan(0, size), _sender!, isAwaited: _silence < HeartbeatSeconds && !IsLeaving);
            return true;
        };
        _udp.onMessage = (_, data, size) =>
        {
            Receive(data[..size], Transport.Udp);
            return true;
        };
        _udp.Listen(Id);
        socket.Send(Messages.Welcome(port.Port, Id));
    }

    private enum Transport
    {
        Undecided,
        WebSocket,
        Udp,
    }

    /// <summary>It is all that ties a datagram to its client, so it cannot be guessed.</summary>
    public uint Id { get; } = (uint)RandomNumberGenerator.GetInt32(1, int.MaxValue);

    public bool IsClosed { get; private set; }

    public bool IsLeaving => _closeAtAge < double.MaxValue;

    public bool UsesUdp => _transport == Transport.Udp;

    /// <summary>The client has stopped answering, and frames would only pile up.</summary>
    public bool IsStalled => _silence > 3f;

    public string OwnAddress => _socket.OwnAddress;

    public void Send(byte[] message)
    {
        _sinceSent = 0f;
        if (UsesUdp)
        {
            SendDatagram(message);
        }
        else
        {
            _socket.Send(message);
        }
    }

    public void Input(byte[] datagram, IPEndPoint sender)
    {
        var isClient = _sender?.Equals(sender) ?? sender.Address.MapToIPv6().Equals(_socket.Address?.MapToIPv6());
        if (isClient && _transport != Transport.WebSocket)
        {
            (_sender, _silence) = (sender, 0f);
            _udp.Input(datagram, datagram.Length);
        }
    }

    public void Pump(float seconds, double now)
    {
        _now = now;
        _age += seconds;
        _silence += seconds;
        _sinceSent += seconds;
        while (_socket.TryTake(out var message))
        {
            _silence = 0f;
            Receive(message, Transport.WebSocket);
        }

        Flush();
        if (_transport == Transport.Undecided && _age >= UpgradeSeconds)
        {
            _transport = Transport.WebSocket;
            Send(Messages.ProtocolSelect(Command.WebsocketsSelected));
        }

        if (_sinceSent >= HeartbeatSeconds && _transport != Transport.Undecided && !IsStalled)
        {
            Send(Messages.Heartbeat(now));
        }

        // A close that the client began ends once the client has acknowledged the answer, with the last word.
        var isLost = UsesUdp ? _udp.CurrentState == ZKCP.State.Closed : _socket.IsClosed;
        if (isLost || _silence > _patience || _age >= _closeAtAge)
        {
            Close();
        }
    }

    /// <summary>Brings the UDP transport up to date, which delivers and sends what is due.</summary>
    public void Flush()
    {
        if (_transport != Transport.WebSocket)
        {
            _udp.Update((uint)(long)(_age * 1000) - _udp.Time);
        }
    }

    /// <summary>A client that shows a video may say nothing for minutes.</summary>
    public void ExpectSilence(bool isExpected) => _patience = isExpected ? PatienceForVideo : UsualPatience;

    /// <summary>Stays open for as long as the client needs to leave, so that it sees no lost connection.</summary>
    public void Linger() => _closeAtAge = Math.Min(_closeAtAge, _age + LingerSeconds);

    public void Close()
    {
        IsClosed = true;
        _socket.Close();
    }

    private void SendDatagram(byte[] message)
    {
        if (_udp.IsReady)
        {
            _udp.Send(message, message.Length, (int)ZKCP.Channel.Reliable);
        }
    }

    private void Receive(byte[] message, Transport transport)
    {
        var body = new DataBuffer(message);
        var type = (GameServerMsg.Type)body.ReadByte();
        if (_transport == Transport.Undecided)
        {
            if (type == GameServerMsg.Type.ProtocolSelect && transport == Transport.Udp)
            {
                Upgrade((Command)body.ReadUInt());
            }
        }
        else if (type == GameServerMsg.Type.Ping)
        {
            Send(Messages.Pong(body.ReadDouble(), _now));
        }
        else if (!IsClosed)
        {
            _onMessage(this, type, body);
        }
    }

    private void Upgrade(Command command)
    {
        if (command == Command.UpgradeToZKCP)
        {
            SendDatagram(Messages.ProtocolSelect(Command.ZKCPHello));
        }
        else if (command == Command.ZKCPConfirmed)
        {
            _transport = Transport.Udp;
            Send(Messages.ProtocolSelect(Command.ZKCPSelected));
        }
    }
}
