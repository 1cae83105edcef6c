/*
 * Checks what the event log keeps and what it leaves out. The first test writes to a real file and
 * looks at its size, access rights and last line; the others pass no path and read the entries
 * from Recent.
 */
namespace Zumbra.Tests;

public sealed class EventLogTests
{
    [Fact]
    public void TheFileIsCappedPrivateAndCompleteAtTheEnd()
    {
        using var folder = new TemporaryFolder();
        var path = folder[EventLog.FileName];
        // Disposed before the file is read, so that the last entry has reached the disk.
        using (var log = new EventLog(path, maxBytes: 4000))
        {
            for (var i = 0; i < 1000; i++) log.Write("test", "Two\nlines", new { i });
            Assert.Equal(500, log.Recent.Count);
        }

        Assert.EndsWith("""{"source":"test","name":"Two\nlines","parameters":{"i":999}}""", File.ReadLines(path).Last());
        // Counts the whole folder against twice maxBytes, which leaves room for a second file
        // beside the current one.
        Assert.InRange(Directory.GetFiles(folder.Path).Sum(file => new FileInfo(file).Length), 1, 8000);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void CredentialsAndOversizedParametersAreLeftOut()
    {
        using var log = new EventLog(null);
        // Names are matched whatever their case and at any depth shown here: Password and the
        // nested authToken are hidden, while id stays.
        log.Write("test", "Login", new { Password = "a", logins = new[] { new { id = "ann", authToken = "b" } } });
        // As JSON the 5000 letters gain two quotation marks, hence the 5002 omitted characters.
        log.Write("test", "Flood", new string('x', 5000));

        Assert.Equal(
            ["""{"Password":"(hidden)","logins":[{"id":"ann","authToken":"(hidden)"}]}""", """{"omittedCharacters":5002}"""],
            log.Recent.Select(entry => entry.Parameters));
    }

    [Fact]
    public void ParametersThatCannotBeDescribedAreNamedAndHoldUpNothing()
    {
        using var log = new EventLog(null);
        log.Write("test", "Broken", new Unreadable());
        log.Write("test", "After", new { fine = true });

        Assert.Equal(["""{"undescribed":"unreadable"}""", """{"fine":true}"""], log.Recent.Select(entry => entry.Parameters));
    }

    [Fact]
    public void AMapTheCallerChangesAfterwardsIsLoggedAsItWasHandedOver()
    {
        using var log = new EventLog(null);
        var parameters = new Dictionary<string, object> { ["level"] = 1 };
        new SocialEventsStandIn(log).LogAppEvent("Level", parameters);
        // Were the map described only when the entry is read, the log would show 2.
        parameters["level"] = 2;

        Assert.Equal("""{"level":1}""", Assert.Single(log.Recent).Parameters);
    }

    private sealed class Unreadable
    {
        /// <summary>
        /// Throws while the parameters are being described; the log must name the failure and go on
        /// to the next entry.
        /// </summary>
        public int Value => throw new FormatException("unreadable");
    }
}
