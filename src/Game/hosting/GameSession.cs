using LostEmperor.Engine;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Platform;

namespace LostEmperor.Game.Hosting;

/// <summary>
/// One run of the game on a world: registers the platform services the game's code reaches through
/// the world, clears the game's static singletons (they belong to one run), and creates the scene.
/// The desktop host and the headless test host both start the game through here.
/// </summary>
public sealed class GameSession
{
    /// <summary>The game's one scene.</summary>
    public const string DefaultScene = "Layout/Game";

    /// <summary>Where the more-games panel's addresses are configured, under the asset folder.</summary>
    public const string StorePagesFile = "config/store-pages.json";

    public GameSession(World world, IHostBridge host, IAdvertEvents adverts, StorePages? storePages = null)
    {
        World = world;
        Host = host;
        // The game's texts are Chinese, without spaces: lines break only between the words of its table.
        var words = Core.GameTexts.LoadBreaks(world.Resources.AssetRoot, world.Log);
        Engine.UI.TextLayout.Words = words;
        Engine.UI.TextLayout.KeepTogether = words.CommonWords;
        Adverts = adverts;
        world.SetService(host);
        world.SetService(adverts);
        var pages = storePages ?? StorePages.Load(Path.Combine(world.Resources.AssetRoot, StorePagesFile), world.Log);
        world.SetService(pages);
        world.SetService(new StorePageOpener(world.Urls, pages.Addresses, world.Log));
        Core.AllLevels.CountFor(world.Resources);
    }

    public World World { get; }

    public IHostBridge Host { get; }

    public IAdvertEvents Adverts { get; }

    public SceneObject? Scene { get; private set; }

    /// <summary>The component types a template may name: the engine's and the game's.</summary>
    public static ComponentTypes CreateComponentTypes()
    {
        var types = new ComponentTypes();
        types.Register(typeof(GameSession).Assembly);
        return types;
    }

    /// <summary>
    /// Shows the layout's self-closing "no advert" notice; hosts call it when a rewarded advert was
    /// asked for but none can be shown. False when the scene has no such notice.
    /// </summary>
    public bool ShowNoAdvertNotice()
    {
        var panel = Core.UIController.instance?.NoAdvPanel;
        if (panel is null) return false;
        panel.Show();
        return true;
    }

    /// <summary>Creates the scene from its template; every creation step has run when this returns.</summary>
    public SceneObject LoadScene(string templatePath = DefaultScene)
    {
        GameStatics.Reset();
        Scene = World.Instantiate(templatePath);
        return Scene;
    }
}
