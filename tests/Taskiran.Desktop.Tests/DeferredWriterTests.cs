/*
 * Checks that DeferredWriter calls its factory once, at the first write, and hands on strings,
 * chars, numbers and array slices in call order.
 */
namespace Taskiran.Desktop.Tests;

public class DeferredWriterTests
{
    [Fact]
    public void The_writer_behind_is_asked_for_only_by_the_first_write_and_then_gets_everything_in_order()
    {
        var asked = 0;
        var behind = new StringWriter();
        var writer = new DeferredWriter(() =>
        {
            asked++;
            return behind;
        });

        // A flush with nothing written must not open the writer behind.
        writer.Flush();
        Assert.False(writer.Opened);
        Assert.Equal(0, asked);

        writer.Write("taskiran: ");
        writer.Write('x');
        writer.WriteLine("bad argument");
        writer.WriteLine(42);
        // Start 1, count 2: only "bc" goes through.
        writer.Write(['a', 'b', 'c'], 1, 2);
        writer.WriteLine();
        writer.Flush();

        Assert.True(writer.Opened);
        Assert.Equal(1, asked);
        var nl = Environment.NewLine;
        Assert.Equal($"taskiran: xbad argument{nl}42{nl}bc{nl}", behind.ToString());
    }
}
