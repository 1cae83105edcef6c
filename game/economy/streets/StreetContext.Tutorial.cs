namespace Zumbra;

// The steps of the tutorial that the street moves on.
public sealed partial class StreetContext
{
    // The steps that ask for the first store (of the alternative tutorial) and for the second (of the normal one).
    private const int AfterFirstStoreStep = 2;
    private const int BuildSecondStoreStep = 13;

    /// <summary>
    /// A player who has built a store already is past the steps that ask for it. The building site can be tapped while the
    /// alternative tutorial still greets the player, and the second store opens at 200 customers whatever the step, so a
    /// player who reads on later may have built it long before.
    /// </summary>
    private void CatchUpTutorial()
    {
        if (parentContext.Tutorial is not { } tutorial) return;

        var builtOnMainStreet = StreetIndex == 0 ? SaveStreet.Stores.Count : 0;
        if (!tutorial.AlternativeTutorialActive)
        {
            if (tutorial.TutorialStep == BuildSecondStoreStep && builtOnMainStreet >= 2) tutorial.NextTutorialStep();
            return;
        }

        if (tutorial.TutorialStep < AfterFirstStoreStep && builtOnMainStreet >= 1) AdvanceTutorialTo(tutorial, AfterFirstStoreStep);
        if (tutorial.TutorialStep <= 11 && Stores.Count >= 3 && Stores[1].Level > 0) AdvanceTutorialTo(tutorial, 12);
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
