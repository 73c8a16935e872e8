namespace Taskiran.Career.Tests;

/// <summary>The report's command line: what it accepts, and one line with exit code 2 for what it does not.</summary>
public class CareerOptionsTests
{
    [Theory]
    [InlineData(new string[0], 10.0, 1, "adverts,no-adverts,stone", "career-report")]
    [InlineData(new[] { "--hours", "2.5", "--seed", "-7" }, 2.5, -7, "adverts,no-adverts,stone", "career-report")]
    [InlineData(new[] { "--profile", "stone", "--out", "/tmp/x" }, 10.0, 1, "stone", "/tmp/x")]
    [InlineData(new[] { "--profile", "NO-ADVERTS", "--hours", "1000" }, 1000.0, 1, "no-adverts", "career-report")]
    [InlineData(new[] { "--profile", "all", "--hours", "1e-2" }, 0.01, 1, "adverts,no-adverts,stone", "career-report")]
    public void ItReadsWhatItIsGiven(string[] args, double hours, int seed, string profiles, string outDir)
    {
        var o = CareerOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal((hours, seed, profiles, outDir, (string?)null),
            (o.Hours, o.Seed, string.Join(",", o.Profiles.Select(p => p.Name)), o.OutDirectory, o.ResultFile));
    }

    [Theory]
    [InlineData(new[] { "--hours" }, "--hours needs a value")]
    [InlineData(new[] { "--hours", "0" }, "--hours wants")]
    [InlineData(new[] { "--hours", "-1" }, "--hours wants")]
    [InlineData(new[] { "--hours", "1001" }, "--hours wants")]
    [InlineData(new[] { "--hours", "NaN" }, "--hours wants")]
    [InlineData(new[] { "--hours", "ten" }, "--hours wants")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed wants")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed wants")]
    [InlineData(new[] { "--profile", "pro" }, "--profile wants")]
    [InlineData(new[] { "--profile", "--hours", "2" }, "--profile needs a value")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice")]
    [InlineData(new[] { "--fast" }, "unknown argument '--fast'")]
    [InlineData(new[] { "stone" }, "unknown argument 'stone'")]
    [InlineData(new[] { "--result", "r.json" }, "--result is for one profile only")]
    public void ABadArgumentGetsOneLineAndExitCodeTwo(string[] args, string says)
    {
        Assert.Null(CareerOptions.Parse(args, out var error));
        Assert.StartsWith(says, error);

        var console = new StringWriter();
        Assert.Equal(CareerCommand.BadArguments, CareerCommand.Run(args, console));
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("career: " + error, Assert.Single(lines).TrimEnd('\r'));
    }
}
