namespace Vorl.Demo;

/// <summary>The demo's own popups: the savegame and the privacy text on its screen, and the options on the popup manager.</summary>
public sealed class DemoPopups : Kit
{
    /// <summary>The popups that the app root's popup manager shows for the demo, besides the framework's own.</summary>
    public static PopupDefinition[] Define() =>
    [
        new(OptionsContext.Options, DemoOptionsView.Build, existingContext: nameof(VorlDemoContext.Options)),
    ];

    private static Source IsSaving => Bind(nameof(VorlDemoContext.SaveInProgress));

    /// <summary>The game to the cloud, or a new start.</summary>
    public static ViewObject SavePopup() => Dialog("DemoSaveTitle", nameof(VorlDemoContext.OnClosePopups),
            PictureOnRays("Kit-Cloud", 200),
            Label("DemoSaveText"),
            Row(Spinner(56), Heading("DemoSaving")).Named("Saving").VisibleWhen(IsSaving),
            Button("DemoSaveToCloud", nameof(VorlDemoContext.OnSave), "Kit-Cloud").EnabledWhen(IsSaving.Not()),
            Button("DemoReset", nameof(VorlDemoContext.OnReset)).Red())
        .Named("DemoSavePopup").VisibleWhen(nameof(VorlDemoContext.ShowSavePopup));

    public static ViewObject PrivacyPage() => Sheet("PrivacyTitle", nameof(VorlDemoContext.OnClosePopups),
            Scroll(Label(Bind(nameof(VorlDemoContext.PrivacyPolicy))).Named("PrivacyText").AlignLeft()),
            Row(Button("Ok", nameof(VorlDemoContext.OnClosePopups))).Padding(24, 16))
        .Named("DemoPrivacyPage").VisibleWhen(nameof(VorlDemoContext.ShowPrivacyPolicy));
}
