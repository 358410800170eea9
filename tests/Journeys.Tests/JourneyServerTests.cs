using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Quillane.Pilot;

namespace Quillane.Journeys.Tests;

public class JourneyServerTests
{
    /// <summary>
    /// A journey's server stops and starts again on the ports that the game knows, while another program takes any of
    /// those ports that no socket holds, as the system may hand a free port to whoever asks for one next. The raid
    /// room has no connection, one open or one closing as the server stops; the closed connections that linger on a
    /// port keep it from others for a while, so the port without any is the one at risk.
    /// </summary>
    [Fact]
    public async Task A_restart_gets_its_ports_back_while_another_program_takes_any_free_port()
    {
        var data = Directory.CreateTempSubdirectory("quillane-restart-");
        var server = new JourneyServer(new(data.FullName, data.FullName, Seed: 1, false, false, false));
        using var web = new HttpClient();
        try
        {
            server.Start();
            var ports = (Http: new Uri(server.Address).Port, server.RaidRoomPort);
            using var rival = new PortRival(ports.Http, ports.RaidRoomPort);
            for (var turn = 0; turn < 12; turn++)
            {
                Assert.True((await web.GetAsync($"{server.Address}/files/pages/notice.html")).IsSuccessStatusCode);
                var room = new TcpClient();
                if (turn % 3 > 0)
                    room.Connect(IPAddress.Loopback, ports.RaidRoomPort);
                if (turn % 3 == 2)
                    room.Dispose();

                server.Stop();
                room.Dispose();
                Assert.True(rival.Taken is null, $"Another program took port {rival.Taken} from the stopped server.");
                // Held without listening: the game's requests are refused as by no server at all.
                foreach (var port in new[] { ports.Http, ports.RaidRoomPort })
                {
                    using var knock = new TcpClient();
                    var refused = Assert.Throws<SocketException>(() => knock.Connect(IPAddress.Loopback, port));
                    Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
                }
                server.Start();

                Assert.Equal(ports, (new Uri(server.Address).Port, server.RaidRoomPort));
            }
            Assert.True((await web.GetAsync($"{server.Address}/files/pages/notice.html")).IsSuccessStatusCode);
        }
        finally
        {
            server.Shut();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Binds the ports without asking to share them, as a program does that the system hands a free port to, in a
    /// loop of its own; the first that it gets it keeps, listening. The runtime's own sockets ask to share their
    /// address on every system but Windows, so there it calls the system's sockets itself.
    /// </summary>
    sealed class PortRival : IDisposable
    {
        const int Internet = 2;
        const int Stream = 1;

        readonly int[] _ports;
        readonly Thread _thread;
        volatile bool _stopping;
        int _taken = -1;
        int _held = -1;
        Socket? _heldSocket;

        public PortRival(params int[] ports)
        {
            _ports = ports;
            _thread = new(Run) { IsBackground = true };
            _thread.Start();
        }

        /// <summary>The port that it got, if any.</summary>
        public int? Taken => _taken < 0 ? null : _ports[_taken];

        void Run()
        {
            while (!_stopping && _taken < 0)
                for (var index = 0; index < _ports.Length && _taken < 0; index++)
                    if (OperatingSystem.IsWindows() ? TryTakeWithSocket(index) : TryTakeWithSystemCalls(index))
                        _taken = index;
        }

        /// <summary>On Windows a socket of the runtime's asks to share nothing, and is refused a port that is held.</summary>
        bool TryTakeWithSocket(int index)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ExclusiveAddressUse = true,
            };
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Loopback, _ports[index]));
                socket.Listen(8);
                _heldSocket = socket;
                return true;
            }
            catch (SocketException)
            {
                socket.Dispose();
                return false;
            }
        }

        bool TryTakeWithSystemCalls(int index)
        {
            var handle = socket(Internet, Stream, 0);
            var address = LoopbackAddress(_ports[index]);
            if (bind(handle, address, address.Length) == 0 && listen(handle, 8) == 0)
            {
                _held = handle;
                return true;
            }
            close(handle);
            return false;
        }

        /// <summary>
        /// The loopback address and the port, as the system reads them: the family in two bytes of the machine's
        /// order on Linux, a length and the family in a byte each on the systems of the BSD line.
        /// </summary>
        static byte[] LoopbackAddress(int port)
        {
            var address = new byte[16];
            if (OperatingSystem.IsLinux())
                BitConverter.TryWriteBytes(address.AsSpan(0, 2), (ushort)Internet);
            else
                (address[0], address[1]) = ((byte)address.Length, Internet);
            (address[2], address[3]) = ((byte)(port >> 8), (byte)port);
            (address[4], address[5], address[6], address[7]) = (127, 0, 0, 1);
            return address;
        }

        public void Dispose()
        {
            _stopping = true;
            _thread.Join();
            if (_held >= 0)
                close(_held);
            _heldSocket?.Dispose();
        }

        [DllImport("libc")]
        static extern int socket(int domain, int type, int protocol);

        [DllImport("libc")]
        static extern int bind(int handle, byte[] address, int length);

        [DllImport("libc")]
        static extern int listen(int handle, int backlog);

        [DllImport("libc")]
        static extern int close(int handle);
    }
}
