namespace DepotDriver.Game.Content.Audio;

/// <summary>Fast periodic waves for the synthesiser: a sine table read with a phase in cycles.</summary>
internal static class Wave
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = CreateSineTable();

    /// <summary>sin(2π·<paramref name="cycles"/>).</summary>
    public static float Sine(double cycles)
    {
        var p = cycles - Math.Floor(cycles);
        var x = p * TableSize;
        var i = (int)x;
        var f = (float)(x - i);
        var a = SineTable[i];
        return a + (SineTable[i + 1] - a) * f;
    }

    /// <summary>Frequency in hertz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    private static float[] CreateSineTable()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            t[i] = (float)Math.Sin(i * 2.0 * Math.PI / TableSize);
        return t;
    }
}
