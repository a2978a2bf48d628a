namespace DepotDriver.Desktop.Tests;

/// <summary>Exit codes of the executable's entry point; these never open a window.</summary>
[Collection(nameof(ConsoleCollection))]
public sealed class ProgramTests
{
    [Theory]
    [InlineData("--width", "nope")]
    [InlineData("--screenshot", "x.bmp")]
    [InlineData("--scene", "no-such-scene", "--headless")]
    [InlineData("--bogus")]
    public void Main_BadCommandLine_ExitsWithTwoAndOneLine(params string[] args)
    {
        var err = new StringWriter();
        var saved = Console.Error;
        Console.SetError(err);
        int code;
        try
        {
            code = Program.Main(args);
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.Equal(Program.UsageError, code);
        var lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("depot-driver: ", lines[0]);
    }
}

[CollectionDefinition(nameof(ConsoleCollection), DisableParallelization = true)]
public sealed class ConsoleCollection;
