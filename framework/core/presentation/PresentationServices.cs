namespace Vorl;

/// <summary>The services that every view relies on: the instance pool, sound, music and the asset loader.</summary>
public static class PresentationServices
{
    /// <summary>Call it before adding any screen. Returns the object that holds the services.</summary>
    public static ViewObject AddPresentationServices(this Scene scene, params SpriteAtlas[] spriteSheets)
    {
        InterfaceSounds.Register();

        var services = new ViewObject("PresentationServices", new InstancePoolManager(), new AssetBundleLoader { SpriteSheets = spriteSheets });
        services.AddChild(new ViewObject("Sound", new AudioSource(), new SoundManager()));
        services.AddChild(new ViewObject("Music", new AudioSource { Loop = true }, new MusicManager()));
        return scene.Add(services);
    }
}
