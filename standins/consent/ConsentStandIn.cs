namespace Vorl.StandIns;

/// <summary>The consent service: asks on the first start and keeps the answer in a file.</summary>
/// <param name="folder">The stand-ins' own folder.</param>
public sealed class ConsentStandIn(IDataFolder folder) : IConsentService
{
    private const string FileName = "consent.txt";

    private ConsentChoice? choice;
    private ViewObject? form;
    private Action<string?>? onFormDismissed;

    public ConsentChoice Choice => choice ??= ReadChoice();

    public bool IsFormShowing => form is { IsDestroyed: false };

    /// <summary>Stores an answer, so that an app started on this folder does not ask.</summary>
    public static void Remember(IDataFolder folder, ConsentChoice choice) => folder.WriteText(FileName, choice.ToString());

    public void UpdateConsentInfo(Action<string?> done) => done(null);

    public void ShowFormIfRequired(Action<string?> done)
    {
        if (Choice == ConsentChoice.Unanswered) ShowPrivacyOptionsForm(done);
        else done(null);
    }

    public void ShowPrivacyOptionsForm(Action<string?> done)
    {
        onFormDismissed += done;
        if (!IsFormShowing) form = ConsentForm.Show(Choice, Dismiss);
    }

    private void Dismiss(ConsentChoice answer)
    {
        choice = answer;
        form?.Destroy();
        var done = onFormDismissed;
        onFormDismissed = null;
        done?.Invoke(TryRemember(answer));
    }

    /// <returns>The error's text, or null.</returns>
    private string? TryRemember(ConsentChoice answer)
    {
        try
        {
            Remember(folder, answer);
            return null;
        }
        catch (IOException error)
        {
            return $"The choice could not be stored: {error.Message}";
        }
    }

    /// <summary>An answer that cannot be read is asked for again, never guessed.</summary>
    private ConsentChoice ReadChoice()
    {
        try
        {
            var text = folder.Exists(FileName) ? folder.ReadText(FileName).Trim() : null;
            return Enum.GetValues<ConsentChoice>().FirstOrDefault(known => known.ToString() == text);
        }
        catch (IOException error)
        {
            Log.Warning($"The consent choice could not be read: {error.Message}");
            return ConsentChoice.Unanswered;
        }
    }
}
