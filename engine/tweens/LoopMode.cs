namespace Vorl.Engine;

/// <summary>How a tween goes on after a pass.</summary>
public enum LoopMode
{
    Restart,

    /// <summary>Every second pass runs backwards, without a sequence's callbacks.</summary>
    BackAndForth,
}
