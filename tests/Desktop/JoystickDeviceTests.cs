/*
 * Drives JoystickDevice with ordinary files, a pipe, a socket and a folder in place of system
 * devices, and steps its clock by passing the elapsed time to Read. Run repeats Read at sixty
 * readings a second and gathers the notices; tests that care about a single reading call Read
 * themselves. Event bytes come from the helpers in JoystickStateTests. Devices and sockets go into
 * the open list, so Dispose closes them before deleting the folder.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using ArmoredRun.Desktop.Input;
using ArmoredRun.Engine.Input;
using static ArmoredRun.Tests.Desktop.JoystickStateTests;

namespace ArmoredRun.Tests.Desktop;

/// <summary>
/// The joystick device's looking, opening and reading, with files, pipes and sockets in a
/// temporary folder standing where the system's devices would be.
/// </summary>
public sealed class JoystickDeviceTests : IDisposable
{
    private const float Frame = 1f / 60;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-joystick-" + Guid.NewGuid().ToString("N"));
    private readonly List<IDisposable> open = new();

    public JoystickDeviceTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // Handles are closed before the folder is deleted, because some systems refuse to delete a
        // file that is still open.
        foreach (var o in open) o.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string At(string name) => Path.Combine(folder, name);

    private JoystickDevice Device(params string[] names)
    {
        // The paths need not exist yet: a test can create the file later, as if the pad were
        // plugged in while the game runs.
        var device = new JoystickDevice(names.Select(At).ToArray());
        open.Add(device);
        return device;
    }

    /// <summary>Readings of a frame each for <paramref name="seconds"/>; the notices they gave.</summary>
    private static List<string> Run(JoystickDevice device, float seconds, bool wanted = true)
    {
        var notices = new List<string>();
        // Taking off half a frame absorbs the rounding error that builds up in t. For 0.5 seconds
        // the readings run from t = 0 to 29 frames, which makes 30, and the sum near 0.5 cannot
        // slip in a 31st.
        for (float t = 0; t < seconds - Frame / 2; t += Frame)
        {
            device.Read(Frame, wanted);
            // Notice is looked at after each reading, so one that stayed set would be gathered
            // again and fail the tests that expect a single line.
            if (device.Notice != null) notices.Add(device.Notice);
        }
        return notices;
    }

    [Fact]
    public void With_no_device_nothing_opens_and_nothing_is_said()
    {
        var device = Device("js0", "js1");
        Assert.Empty(Run(device, 3));
        Assert.False(device.IsOpen);
        Assert.False(device.State.Held(PadButton.FaceDown));
        Assert.Equal(-1f, device.State.Axis(PadAxis.RightTrigger));
    }

    [Fact]
    public void A_device_plugged_in_is_found_within_about_a_second_and_its_events_are_read_as_they_come()
    {
        var device = Device("js0");
        Run(device, 0.5f);
        File.WriteAllBytes(At("js0"), Events((0x81, 7, 1), (0x82, 5, -32767)));
        // The file appears 0.5 s in. At 0.9 s in total the device is still closed, and by 1.1 s
        // the look made about once a second has found it.
        Run(device, 0.4f);
        Assert.False(device.IsOpen);
        Run(device, 0.2f);
        Assert.True(device.IsOpen);
        Assert.Equal("unknown gamepad", device.Name);
        // The event carries the at-opening flag (0x81 is 0x80 with button type 1), so Start counts
        // as held from the moment the device opens.
        Assert.True(device.State.Held(PadButton.Start));

        using (var more = new FileStream(At("js0"), FileMode.Append))
            more.Write(Events(Press(0), Move(5, 32767), Move(6, 32767)));
        // The earlier readings had already reached the end of the file. That must not close the
        // device, or the events appended here would be missed.
        device.Read(Frame, wanted: true);
        Assert.True(device.State.WentDown(PadButton.FaceDown));
        Assert.True(device.State.WentDown(PadButton.DpadRight));
        Assert.Equal(1f, device.State.Axis(PadAxis.RightTrigger));
        device.Read(Frame, wanted: true);
        Assert.False(device.State.WentDown(PadButton.FaceDown));
        Assert.True(device.State.Held(PadButton.FaceDown));
    }

    [Fact]
    public void A_pipe_with_nothing_in_it_does_not_hold_the_reading_and_an_event_in_two_writes_counts_once_whole()
    {
        if (!OperatingSystem.IsLinux()) return;
        // 0x180 is octal 600, read and write for the owner. No writer is attached at first, and
        // the device must still open and return from its readings.
        Assert.Equal(0, mkfifo(At("js0"), 0x180));
        var device = Device("js0");
        Run(device, 1.1f);
        Assert.True(device.IsOpen);
        // A buffer size of 1 turns off FileStream's buffering, so the five bytes and the three
        // bytes below reach the pipe as separate writes.
        using var writer = new FileStream(At("js0"), FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1);
        Run(device, 0.1f);
        var press = Events(Press(1));
        writer.Write(press, 0, 5);
        writer.Flush();
        // Five of the event's eight bytes have arrived, so B is not held yet. The device has to
        // keep them until the last three come.
        device.Read(Frame, wanted: true);
        Assert.False(device.State.Held(PadButton.FaceRight));
        writer.Write(press, 5, 3);
        writer.Flush();
        device.Read(Frame, wanted: true);
        Assert.True(device.State.WentDown(PadButton.FaceRight));
        Assert.True(device.IsOpen);
    }

    [Fact]
    public void A_device_that_will_not_open_is_said_once_and_the_next_one_is_still_found()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A socket is there but cannot be opened, as a device without permission is.
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        open.Add(socket);
        socket.Bind(new UnixDomainSocketEndPoint(At("js0")));
        var device = Device("js0", "js1");
        // Three seconds cover several looks at the socket, yet only one notice may come out of
        // them.
        var notices = Run(device, 3);
        Assert.False(device.IsOpen);
        var line = Assert.Single(notices);
        Assert.StartsWith("gamepad at " + At("js0") + " cannot be opened (", line);

        File.WriteAllBytes(At("js1"), Events(Press(3)));
        // js0 still fails to open at this look. It must neither stop the search before js1 nor be
        // reported a second time.
        Assert.Empty(Run(device, 1.1f));
        Assert.True(device.IsOpen);
        Assert.True(device.State.Held(PadButton.FaceUp));
    }

    [Fact]
    public void While_another_pad_is_read_the_device_is_closed_and_not_looked_for()
    {
        File.WriteAllBytes(At("js0"), Events(Press(7)));
        var device = Device("js0");
        Run(device, 1.1f);
        Assert.True(device.IsOpen);
        Run(device, 3, wanted: false);
        Assert.False(device.IsOpen);
        // Closing also resets the state; otherwise Start would stay held with no device left to
        // send its release.
        Assert.False(device.State.Held(PadButton.Start));
        // Back to looking: a second passes first.
        Run(device, 0.9f);
        Assert.False(device.IsOpen);
        Run(device, 0.2f);
        Assert.True(device.IsOpen);
    }

    [Fact]
    public void A_device_whose_reading_fails_is_closed_and_looked_for_again()
    {
        // A folder opens but cannot be read, as a pad pulled out no longer can.
        Directory.CreateDirectory(At("js0"));
        var device = Device("js0");
        Run(device, 1.1f);
        // The folder opens but its first read fails, so the device is closed again without an
        // exception reaching the caller.
        Assert.False(device.IsOpen);
        Directory.Delete(At("js0"));
        File.WriteAllBytes(At("js0"), Events(Press(0)));
        Run(device, 1.1f);
        Assert.True(device.IsOpen);
        Assert.True(device.State.Held(PadButton.FaceDown));
    }

    [Fact]
    public void Reading_an_open_device_and_looking_for_one_allocate_nothing()
    {
        File.WriteAllBytes(At("js0"), Events(Press(0)));
        var device = Device("js0");
        Run(device, 1.1f);
        Assert.True(device.IsOpen);
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (int i = 0; i < 1000; i++) device.Read(Frame, wanted: true);
        }));
        var none = Device("js5", "js6");
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            // Passing LookEvery as the elapsed time makes a look due at each call, so the hundred
            // calls measure the search itself and not just the waiting.
            for (int i = 0; i < 100; i++) none.Read(JoystickDevice.LookEvery, wanted: true);
        }));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
