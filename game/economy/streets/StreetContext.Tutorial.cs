namespace Zumbra;

// The steps of the tutorial that the street moves on.
public sealed partial class StreetContext
{
    // The step of the normal tutorial that asks for the second store.
    private const int BuildSecondStoreStep = 13;

    /// <summary>
    /// A player who has built the second store already is past the steps that ask for it. The gate to it opens at 200
    /// customers whatever the step, so a player who reads on later may have built it long before.
    /// </summary>
    private void CatchUpTutorial()
    {
        if (parentContext.Tutorial is not { } tutorial) return;

        if (!tutorial.AlternativeTutorialActive)
        {
            if (tutorial.TutorialStep == BuildSecondStoreStep && StreetIndex == 0 && SaveStreet.Stores.Count >= 2) tutorial.NextTutorialStep();
            return;
        }

        if (tutorial.TutorialStep > 11 || Stores.Count < 3 || Stores[1].Level <= 0) return;

        AdvanceTutorialTo(tutorial, 12);
    }

    private void AdvanceTutorialOnCustomers()
    {
        if (parentContext.Tutorial is not { } tutorial) return;

        if (!tutorial.AlternativeTutorialActive)
        {
            if (tutorial.TutorialStep == 9) tutorial.NextTutorialStep();
        }
        else if (tutorial.TutorialStep < 9)
        {
            AdvanceTutorialTo(tutorial, 9);
            if (Stores.Count > 0 && Stores[0].Level > 1) tutorial.NextTutorialStep();
        }
    }

    /// <summary>Stops early should a step not advance, rather than spin.</summary>
    private static void AdvanceTutorialTo(TutorialContext tutorial, int step)
    {
        while (tutorial.TutorialStep < step)
        {
            var before = tutorial.TutorialStep;
            tutorial.NextTutorialStep();
            if (tutorial.TutorialStep == before) return;
        }
    }
}
