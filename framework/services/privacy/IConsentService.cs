namespace Vorl;

/// <summary>
/// Asks the player about tailored adverts and remembers the answer. It is called on the main thread and may call back
/// on any, with an error's text or with null.
/// </summary>
public interface IConsentService
{
    ConsentChoice Choice { get; }

    /// <summary>True while one of its forms waits for the player.</summary>
    bool IsFormShowing { get; }

    /// <summary>Finds out whether the player has to be asked.</summary>
    void UpdateConsentInfo(Action<string?> done);

    /// <summary>Calls back when the form was dismissed, was not needed or has failed.</summary>
    void ShowFormIfRequired(Action<string?> done);

    /// <summary>Lets the player choose again.</summary>
    void ShowPrivacyOptionsForm(Action<string?> done);
}
