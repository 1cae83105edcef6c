/*
 * Drives the consent form and the store page with clicks and Esc, in an app that has the game's
 * definition but an empty scene. FlowEnds lets the consent flow run and tells whether it has come
 * to an answer. The memory folder outlives the apps of one test, so a second Start meets the
 * choice that the first one stored.
 */
namespace Zumbra.Tests;

public sealed class PrivacyStandInTests
{
    /// <summary>
    /// Stands among the button names in the test data; Leave turns it into a key press instead of a
    /// click.
    /// </summary>
    private const string EscapeKey = "Esc";

    private readonly MemoryFolder folder = new(TimeProvider.System);

    private static IConsentService Consent => Services.Find<IConsentService>()!;

    [Theory]
    [InlineData("ConsentAllow", ConsentChoice.Allowed)]
    [InlineData("ConsentDecline", ConsentChoice.Declined)]
    public void TheFirstStartAsksAndLaterOnesRemember(string button, ConsentChoice choice)
    {
        using (var first = Start())
        {
            Assert.False(FlowEnds(first));
            // Esc is no answer to the first question, so the form stays. In the form reopened from
            // the options it does close, and the earlier choice remains.
            first.Press(Key.Escape);
            Assert.True(first.IsActive(nameof(ConsentForm)));
            first.Click(button);
            Assert.True(FlowEnds(first));
        }

        using var second = Start();
        Assert.True(FlowEnds(second));
        Assert.False(Consent.IsFormShowing);
        Assert.Equal(choice, Consent.Choice);
    }

    [Fact]
    public void BothAnswersLookAlike()
    {
        using var app = Start();
        // Called only to bring up the form; the result does not matter here.
        FlowEnds(app);

        Assert.Equal(LookOf(app.Find("ConsentAllow")), LookOf(app.Find("ConsentDecline")));

        static (Vector2, Color) LookOf(ViewObject button) => (button.RectTransform.Rect.Size, button.GetComponentInChildren<Plate>()!.Color);
    }

    [Theory]
    [InlineData("ConsentDecline", ConsentChoice.Declined)]
    [InlineData("Close", ConsentChoice.Allowed)]
    [InlineData(EscapeKey, ConsentChoice.Allowed)]
    public void ThePrivacyOptionsReopenOneForm(string button, ConsentChoice expected)
    {
        // Stored before the start, so the form that appears comes from the options and not from
        // the first question.
        ConsentStandIn.Remember(folder, ConsentChoice.Allowed);
        using var app = Start();

        PrivacyHelper.SelectPrivacyOption(null, null);
        // Asked for twice, yet leaving once must clear the screen: a second form underneath would
        // still be active.
        PrivacyHelper.SelectPrivacyOption(null, null);
        app.Run(1);
        Leave(app, button);

        Assert.False(app.IsActive(nameof(ConsentForm)));
        Assert.Equal(expected, new ConsentStandIn(folder).Choice);
    }

    [Fact]
    public void ADamagedAnswerIsAskedForAgainAndAFullDiskDoesNotHoldTheStart()
    {
        folder.WriteText("consent.txt", "1");
        using var app = Start();
        Assert.False(FlowEnds(app));

        // The answer cannot be written, but it still counts for this session and ends the flow, at
        // the price of one logged error.
        folder.FailOperation(1);
        app.Click("ConsentDecline");

        Assert.True(FlowEnds(app));
        Assert.Equal(ConsentChoice.Declined, Consent.Choice);
        Assert.Contains("could not be stored", Assert.Single(app.Log.Errors));
    }

    [Theory]
    [InlineData("StorePageBack")]
    [InlineData(EscapeKey)]
    public void TheStorePageIsOneSheetInsideTheGame(string wayBack)
    {
        using var app = Start();

        PrivacyHelper.OpenStorePage();
        PrivacyHelper.OpenStorePage();
        app.Run(1);
        Leave(app, wayBack);

        Assert.False(app.IsActive(nameof(StorePageSheet)));
        // The page is shown within the game, so the device is not asked to open an address.
        Assert.Empty(app.Device.OpenedAddresses);
    }

    /// <summary>A sheet's button, or Esc, which the sheet takes as its way out.</summary>
    private static void Leave(HeadlessApp app, string way)
    {
        if (way == EscapeKey) app.Press(Key.Escape);
        else app.Click(way);
    }

    /// <summary>
    /// The first call's result is dropped; what counts is the call after twelve seconds, where null
    /// means that there is still no answer.
    /// </summary>
    private static bool FlowEnds(HeadlessApp app)
    {
        PrivacyHelper.GetPrivacyOption();
        app.Run(12);
        return PrivacyHelper.GetPrivacyOption() is not null;
    }

    private HeadlessApp Start()
    {
        var standIns = new StandInServices(folder, TimeProvider.System, new TextResources());
        return HeadlessApp.Start(standIns.AddTo(ZumbraApp.Define() with { BuildScene = _ => { } }));
    }
}
