/*
 * Checks what behaviours read from the input state in successive frames. A spy behaviour records
 * the input during its update, while the test changes the host's input after the start and before
 * the first frame, so the first record already shows the change. The later records show what wears
 * off by itself and what stays until it is set again.
 */
using System.Numerics;
using Longshot.Engine.Input;

namespace Longshot.Tests.Input;

[Collection("Runtime")]
public sealed class InputTests
{
    /// <summary>What behaviours saw of key A and the left button in each frame, as "down held up" flags.</summary>
    private static List<string> Watch(Action<Engine.Input.InputState> before, int frames = 3)
    {
        // The list outlives the host, which is disposed on return, so the caller compares plain
        // strings.
        var seen = new List<string>();
        using var host = Bare.Host(s => s.AddSpy("Reader", new()).OnUpdateDo = r =>
        {
            var i = r.Input;
            seen.Add($"{F(i.GetKeyDown(Key.A))}{F(i.GetKey(Key.A))}{F(i.GetKeyUp(Key.A))} " +
                     $"{F(i.GetMouseButtonDown(MouseButton.Left))}{F(i.GetMouseButton(MouseButton.Left))}{F(i.GetMouseButtonUp(MouseButton.Left))}");
        });
        before(host.Input);
        host.RunFrames(frames);
        return seen;

        static char F(bool b) => b ? 'x' : '.';
    }

    /// <summary>
    /// Read "xx. ..." as key A down and held but not up, with the button idle. Press and Click
    /// release by themselves in the second frame, while SetKey holds until it is set to false.
    /// </summary>
    public static TheoryData<string, Action<Engine.Input.InputState>, string[]> Cases => new()
    {
        { "a tap is down then up", i => i.Press(Key.A), new[] { "xx. ...", "..x ...", "... ..." } },
        { "a held key is down once", i => i.SetKey(Key.A, true), new[] { "xx. ...", ".x. ...", ".x. ..." } },
        { "a click is down then up", i => i.Click(new Vector2(10, 20)), new[] { "... xx.", "... ..x", "... ..." } },
        { "nothing pressed", _ => { }, new[] { "... ...", "... ...", "... ..." } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void KeysAndButtonsGoDownHoldAndComeUpFrameByFrame(string what, Action<Engine.Input.InputState> act, string[] expected)
    {
        var seen = Watch(act);
        // Joining the frames puts the whole recorded sequence in the failure message, not just the
        // first difference.
        Assert.True(expected.SequenceEqual(seen), $"{what}: [{string.Join(" | ", seen)}]");
    }

    [Fact]
    public void PointerDeltaWheelAndStickAxesLastOneFrameWhileHeldAxesStay()
    {
        var seen = new List<(Vector2 Delta, float Wheel, float Cam, float Rot)>();
        using var host = Bare.Host(s => s.AddSpy("Reader", new()).OnUpdateDo = r =>
            seen.Add((r.Input.PointerDelta, r.Input.WheelDelta, r.Input.GetAxis("cam", "Horizontal"), r.Input.GetAxis("rot", "Vertical"))));
        var input = host.Input;
        // Two moves before one frame add up: the delta is (110, 95), the way from the start at
        // zero, not the last step of (10, -5).
        input.SetPointer(new Vector2(100, 100));
        input.SetPointer(new Vector2(110, 95));
        input.AddWheel(1f);
        input.Controller("cam").Horizontal = 0.5f;
        var rot = input.Controller("rot");
        // With the reset off, this axis still reads -1 in the second frame, where "cam" has
        // dropped to 0.
        rot.ResetEachFrame = false;
        rot.Vertical = -1f;
        host.RunFrames(2);

        Assert.Equal((new Vector2(110, 95), 1f, 0.5f, -1f), seen[0]);
        Assert.Equal((Vector2.Zero, 0f, 0f, -1f), seen[1]);
        Assert.Equal(new Vector2(110, 95), input.PointerPosition);
        // A controller name that was never set up reads as 0 and does not throw.
        Assert.Equal(0f, input.GetAxis("nobody", "Horizontal"));
    }
}
