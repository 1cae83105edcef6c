namespace Vorl.Engine;

/// <summary>Hears of every primary press on or under its object before any handler does.</summary>
public interface IPressInterceptor
{
    /// <summary>True keeps the press from pressing or clicking anything; it may still become a drag.</summary>
    bool InterceptPress();
}
