/*
 * Runs the file logger against a real temporary folder and reads back what it left there. The
 * logger is disposed before the files are examined, and the folder is deleted when the test ends.
 */
using Microsoft.Extensions.Logging;

namespace Zumbra.Tests;

public sealed class FileLoggerTests
{
    [Fact]
    public void KeepsTheNewestLinesInTwoCappedFiles()
    {
        using var folder = new TemporaryFolder();
        using (var logger = new FileLogger(folder["log"], maxBytes: 500))
        {
            for (var i = 0; i < 100; i++) logger.LogInformation("line {Number}", i);
        }

        Assert.Equal([folder["log"], folder["log.1"]], Directory.GetFiles(folder.Path).Order());
        Assert.All(Directory.GetFiles(folder.Path), path => Assert.InRange(new FileInfo(path).Length, 1, 500));
        // The older lines are in log.1, so it is read first. A line's number is its last word.
        var numbers = File.ReadLines(folder["log.1"]).Concat(File.ReadLines(folder["log"])).Select(line => int.Parse(line.Split(' ')[^1])).ToList();
        // If 20 lines are left they must be 80 to 99, in order and without a gap.
        Assert.Equal(Enumerable.Range(100 - numbers.Count, numbers.Count), numbers);
    }

    [Fact]
    public void AnUnwritableOrClosedLogHarmsNobody()
    {
        using var folder = new TemporaryFolder();
        var logger = new FileLogger(folder["missing/log"]);
        logger.LogError("lost");
        logger.Dispose();

        Assert.Null(Record.Exception(() => logger.LogError("late")));
    }
}
