/*
 * Tests the view models of shared message, question and info popups together with the manager that
 * shows them. A model gets the manager, phrase keys and usually a callback; it translates its
 * texts and closes its own popup. Many cases concern order: a closing callback may open another
 * popup, even under the same name, and that one must survive. Phrases are added through AddPhrase
 * to the localization that the scene callback sets up.
 */
namespace Zumbra.Tests;

public sealed class SharedPopupContextTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start(new AppDefinition("Popups", _ => LumoLocalization.GetInstance()) { Content = [typeof(PopupManager).Assembly] });
    private readonly PopupManager popups = PopupManager.Create(
        new[] { "Generic", "GenericConfirm", "Other" }.Select(name => new PopupDefinition(name, () => new ViewObject("View"))));

    public void Dispose() => app.Dispose();

    [Fact]
    public void AMessageIsFormattedAndReportsItsClosing()
    {
        AddPhrase("Greeting", "Hello {0}");
        bool? answer = null;
        var message = new GenericPopupContext(popups, "Greeting", "Greeting", confirmed => answer = confirmed, "Ada");
        // Title and text get the same key, but only the text is translated and filled in; the
        // title keeps the key.
        Assert.Equal(("Greeting", "Hello Ada"), (message.Title, message.Text));

        // The braces would break string formatting, so a replaced text has to be shown as it is.
        message.Replace("Title", "{\"error\": 1}");
        Assert.Equal("{\"error\": 1}", message.Text);

        popups.OpenPopup("Generic", message);
        message.ClosePopup();
        Assert.True(answer);
        Assert.True(popups.IsStackEmpty());

        var next = new GenericPopupContext(popups, "Title", "Title");
        // The callback opens a new message under the name that is just being closed. The closing
        // must not take next down with it.
        popups.OpenPopup("Generic", new GenericPopupContext(popups, "Title", "Title", _ => popups.OpenPopup("Generic", next)));
        ((GenericPopupContext)popups.ShownContext("Generic")!).ClosePopup();
        Assert.Same(next, popups.ShownContext("Generic"));
        Assert.True(popups.IsTopPopup("Generic"));
    }

    [Theory]
    [InlineData("its button")]
    [InlineData("closing all")]
    [InlineData("closing the top")]
    [InlineData("another message")]
    public void AMessageKeepsWhatItsClosingPromisesHoweverItGoes(string way)
    {
        var kept = 0;
        var message = new GenericPopupContext(popups, "Title", "Title") { WhenClosed = () => kept++ };
        // Lies below the message, so closing the top or replacing the message leaves something on
        // the stack.
        popups.OpenPopup("Other");
        popups.OpenPopup("Generic", message);

        var close = new Dictionary<string, Action>
        {
            ["its button"] = message.ClosePopup,
            ["closing all"] = popups.CloseAllPopups,
            ["closing the top"] = popups.CloseTopPopup,
            ["another message"] = () => popups.OpenPopup("Generic", new GenericPopupContext(popups, "Title", "Title")),
        };
        close[way]();

        Assert.Equal(1, kept);
        // By now the message is gone in all four cases, so closing everything again must not run
        // WhenClosed a second time.
        popups.CloseAllPopups();
        Assert.Equal(1, kept);
    }

    /// <summary>
    /// OnClose gives no answer: the callback is not run, so answer stays null and "Other" is never
    /// opened.
    /// </summary>
    [Theory]
    [InlineData(nameof(GenericConfirmPopupContext.OnConfirm), true)]
    [InlineData(nameof(GenericConfirmPopupContext.OnAbort), false)]
    [InlineData(nameof(GenericConfirmPopupContext.OnClose), null)]
    public void AQuestionClosesItselfButNotWhatItsAnswerOpened(string command, bool? expected)
    {
        AddPhrase("Sure", "Really?");
        bool? answer = null;
        var question = new GenericConfirmPopupContext(popups, "Sure", "Sure", confirmed =>
        {
            answer = confirmed;
            popups.OpenPopup("Other");
        });
        popups.OpenPopup("GenericConfirm", question);

        typeof(GenericConfirmPopupContext).GetMethod(command)!.Invoke(question, null);

        Assert.Equal(("Really?", expected), (question.Title, answer));
        if (expected is not null) Assert.True(popups.IsTopPopup("Other"));
        popups.ClosePopup("Other");
        // With "Other" closed, an empty stack proves that the question removed itself in each
        // case.
        Assert.True(popups.IsStackEmpty());
    }

    [Fact]
    public void AQuestionAnsweredWithAnotherQuestionLeavesThatOneOpen()
    {
        var answers = new List<string>();
        var second = new GenericConfirmPopupContext(popups, "Sure", "Sure", confirmed => answers.Add($"second {confirmed}"));
        var first = new GenericConfirmPopupContext(popups, "Sure", "Sure", confirmed =>
        {
            answers.Add($"first {confirmed}");
            popups.OpenPopup("GenericConfirm", second);
        });
        popups.OpenPopup("GenericConfirm", first);

        first.OnConfirm();
        // Both questions share one popup name. The first must finish closing without removing the
        // second, which its own callback has just opened.
        Assert.True(popups.IsTopPopup("GenericConfirm"));
        second.OnAbort();

        Assert.Equal(["first True", "second False"], answers);
        Assert.True(popups.IsStackEmpty());
    }

    /// <summary>
    /// Without arguments the placeholder stays visible. "Pack" is a known phrase and becomes "a
    /// pack"; "Code 2" is none, so it is inserted unchanged and must not log an error.
    /// </summary>
    [Theory]
    [InlineData("Got {0}")]
    [InlineData("Got a pack", "Pack")]
    [InlineData("Got Code 2", "Code 2")]
    public void InfoArgumentsAreTranslatedWhereTheyArePhrases(string expected, params string[] args)
    {
        // The text's key is the info type's name followed by "_Text".
        AddPhrase("IAP_RECOVERED_Text", "Got {0}");
        AddPhrase("Pack", "a pack");

        Assert.Equal(expected, new InfoPopupContext(popups, InfoTypes.IAP_RECOVERED, args).Text);
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>
    /// In doubles (1.1 - 1) * 100 is slightly more than 10, and the text must still read 10. The
    /// second phrase asks for argument 1 when only argument 0 exists, so it appears unformatted and
    /// one error is logged.
    /// </summary>
    [Theory]
    [InlineData("Gain {0}%", "Gain 10%", 0)]
    [InlineData("Gain {1}%", "Gain {1}%", 1)]
    public void ANumberShowsNoNoiseAndAFaultyTranslationDoesNotStopThePopup(string phrase, string expected, int errors)
    {
        AddPhrase("Gain", phrase);

        Assert.Equal(expected, new GenericPopupContext(popups, "Gain", "Gain", (1.1 - 1) * 100).Text);
        Assert.Equal(errors, app.Log.Errors.Count());
    }

    /// <summary>
    /// Registers the phrase under "English", the language these tests read their texts in.
    /// </summary>
    private static void AddPhrase(string key, string text) => LumoLocalization.GetInstance().AddTranslation("English", key).Text = text;
}
