/*
 * Tests the consent flow behind PrivacyHelper.GetPrivacyOption, which the game polls: it returns
 * null while the flow is undecided and "tailored" once it has ended here. The flow asks the
 * service for an update, then for a form, and ends with the form's answer, an error, a missing
 * service or a timeout. ScriptedConsent collects the callbacks without answering, so each test
 * decides when, with what and on which thread an answer comes.
 */
namespace Zumbra.Tests;

public sealed class ConsentFlowTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start();
    private readonly ScriptedConsent service = new();

    /// <summary>
    /// Field initializers run before this body, so the app is already up when the scripted service
    /// is installed.
    /// </summary>
    public ConsentFlowTests() => Services.Install<IConsentService>(service);

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheServiceIsAskedOnceAndMayAnswerOnAnyThread()
    {
        Assert.Null(OptionAfter(1));
        AnswerOnForeignThread(Assert.Single(service.Updates));
        // The answer to the update does not end the flow; it leads to the form, whose callback is
        // there once this second has passed.
        Assert.Null(OptionAfter(1));
        AnswerOnForeignThread(Assert.Single(service.Forms));

        Assert.Equal("tailored", OptionAfter(1));
        Assert.Single(service.Updates);
        Assert.Empty(app.Log.Errors);
    }

    [Theory]
    [InlineData("offline", null, "OnConsentInfoUpdated offline")]
    [InlineData(null, "no form", "OnConsentSelected no form")]
    public void AnErrorEndsTheFlow(string? updateError, string? formError, string logged)
    {
        OptionAfter(1);
        service.Updates[0](updateError);
        OptionAfter(1);
        // Goes over whatever forms were requested, so the row whose update fails needs no form to
        // exist.
        service.Forms.ForEach(done => done(formError));

        Assert.Equal("tailored", OptionAfter(1));
        Assert.Equal([logged], app.Log.Errors);
    }

    [Fact]
    public void AMissingServiceEndsTheFlowAtOnce()
    {
        Services.Remove<IConsentService>();

        Assert.Equal("tailored", PrivacyHelper.GetPrivacyOption());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AServiceThatHangsBeforeItsFormIsGivenUp(bool answersTheUpdate)
    {
        // Starts the flow, so that there is an update to answer. The option is still open after 9
        // seconds and decided after 2 more, which places the limit between the two.
        PrivacyHelper.GetPrivacyOption();
        if (answersTheUpdate) service.Updates[0](null);

        Assert.Null(OptionAfter(9));
        Assert.Equal("tailored", OptionAfter(2));
    }

    [Fact]
    public void AFormOnScreenWaitsForThePlayerWithoutGarbage()
    {
        PrivacyHelper.GetPrivacyOption();
        service.Updates[0](null);
        // A form on screen suspends that time limit, since the player may take as long as they
        // like: 600 seconds still give null.
        service.IsFormShowing = true;

        Assert.Null(OptionAfter(600));
        Allocations.AssertNone(() => PrivacyHelper.GetPrivacyOption());
    }

    /// <summary>
    /// Null for both ids means that nothing was chosen; an id in either place is a choice and opens
    /// no form.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1)]
    [InlineData("Tailored", null, 0)]
    [InlineData(null, "Declined", 0)]
    public void OnlyTwoNullsOpenThePrivacyOptions(string? transactionId, string? declinedId, int opened)
    {
        PrivacyHelper.SelectPrivacyOption(transactionId, declinedId);

        Assert.Equal(opened, service.OptionForms.Count);
    }

    /// <summary>
    /// Joining makes sure that the callback has finished before the test polls again. UnsafeStart
    /// does not pass on the caller's execution context.
    /// </summary>
    private static void AnswerOnForeignThread(Action<string?> done)
    {
        var thread = new Thread(() => done(null));
        thread.UnsafeStart();
        thread.Join();
    }

    /// <summary>
    /// Polls twice per simulated second and once more at the end, so the result of the last step is
    /// seen: one second takes three polls.
    /// </summary>
    private string? OptionAfter(int seconds)
    {
        for (var frame = 0; frame < seconds * 2; frame++)
        {
            PrivacyHelper.GetPrivacyOption();
            app.Step(frameSeconds: 0.5);
        }

        return PrivacyHelper.GetPrivacyOption();
    }

    private sealed class ScriptedConsent : IConsentService
    {
        public List<Action<string?>> Updates { get; } = [];
        public List<Action<string?>> Forms { get; } = [];
        public List<Action<string?>> OptionForms { get; } = [];
        public ConsentChoice Choice => ConsentChoice.Unanswered;
        public bool IsFormShowing { get; set; }

        public void UpdateConsentInfo(Action<string?> done) => Updates.Add(done);

        public void ShowFormIfRequired(Action<string?> done) => Forms.Add(done);

        public void ShowPrivacyOptionsForm(Action<string?> done) => OptionForms.Add(done);
    }
}
