using DepotDriver.Platform.Input;

namespace DepotDriver.Platform.Hosting;

/// <summary>Records each headless frame's input on a tape (after an inner driver, if any, has
/// written it), or plays a tape back into the frames in place of any device.</summary>
public sealed class TapeDriver(InputTape tape, bool playing, IHeadlessDriver? inner = null) : IHeadlessDriver
{
    private int _frame;

    public InputTape Tape => tape;

    public void BeforeFrame(HeadlessHost host)
    {
        if (playing)
        {
            if (_frame < tape.Count)
                tape.Play(_frame, host.Input);
        }
        else
        {
            inner?.BeforeFrame(host);
            tape.Record(host.Input);
        }
        _frame++;
    }

    public void AfterFrame(HeadlessHost host)
    {
        if (!playing)
            inner?.AfterFrame(host);
    }
}
