/*
 * Forwards each property to the device of the app that is current at that moment; nothing is kept
 * here, so two reads reach different devices when the current app changes between them.
 */
namespace Vorl.Engine;

/// <summary>The current app's <see cref="IDevice"/>.</summary>
public static class Device
{
    public static TimeProvider Clock => Current.Clock;
    public static Random Random => Current.Random;
    public static IDataFolder Files => Current.Files;
    public static IPreferences Preferences => Current.Preferences;
    public static IResources Resources => Current.Resources;
    public static IWeb Web => Current.Web;
    public static IWorkers Workers => Current.Workers;
    public static IDisplay Display => Current.Display;
    public static ISystem System => Current.System;

    private static IDevice Current => App.Current.Device;
}
