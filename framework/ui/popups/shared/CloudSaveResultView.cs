/*
 * Builds the dialog from the two flags of CloudSaveResultContext. Title and picture follow the
 * cloud flag alone, while each place gets its own row with a check or a cross.
 */
namespace Vorl;

/// <summary>Tells where a save that the player asked for has arrived.</summary>
public sealed class CloudSaveResultView : Kit
{
    private static Source IsInCloud => Bind(nameof(CloudSaveResultContext.CloudSaveDone));
    private static Source IsOnDisk => Bind(nameof(CloudSaveResultContext.LocalSaveDone));

    /// <summary>
    /// With the cloud failed and the disk done, the title reports failure, the disk row shows a
    /// check, the cloud row a cross, and the retry hint stays; it hides only when both succeeded.
    /// </summary>
    public static ViewObject Build() => Dialog(IsInCloud.Choose("CloudSaveDoneTitle", "CloudSaveFailedTitle"),
        PictureOnRays(IsInCloud.Choose("Kit-Cloud", "Kit-CloudFailed"), 220),
        Outcome(IsOnDisk, "CloudSaveLocalDone", "CloudSaveLocalFailed"),
        Outcome(IsInCloud, "CloudSaveCloudDone", "CloudSaveCloudFailed"),
        Quiet("CloudSaveTryAgain").HiddenWhen(IsInCloud.And(IsOnDisk)),
        Button("Ok", nameof(CloudSaveResultContext.CloseWindow)));

    private static ViewObject Outcome(Source isDone, string done, string failed) => Card(Row(
        Stack(Icon(isDone.Choose("Kit-Check", "Kit-Cross"), 28)).Background(isDone.Choose(Palette.Green, Palette.Red), Round).Size(52, 52),
        Label(isDone.Choose(done, failed)).AlignLeft().Flexible()));
}
