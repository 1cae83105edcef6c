namespace Zumbra.Tools;

/// <summary>What a player does to bring something into view.</summary>
internal static class Scrolling
{
    private const int MostTurns = 40;

    extension(HeadlessApp app)
    {
        /// <summary>Turns the wheel over the screen's scroll view, a few notches at a time, until the thing can be clicked.</summary>
        public void ScrollTo(string scroll, string path)
        {
            for (var turn = 0; turn < MostTurns && !app.CanReach(path); turn++)
            {
                app.Scroll(scroll, -3);
                app.Run(0.3);
            }

            if (!app.CanReach(path)) throw new HeadlessAppException($"Scrolling has not brought \"{path}\" into view.");
        }
    }
}
