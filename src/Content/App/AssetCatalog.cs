using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Registers the object templates, pictures and data the game code loads by asset path.</summary>
public static class AssetCatalog
{
    /// <summary>Registers every asset of this build in the engine; each is made on first load.</summary>
    public static void Register(GameEngine engine)
    {
        AppTemplates.Register(engine);
        EffectArt.Register(engine);
        DrawObjectCatalog.Register(engine);
        IcecreamShopTemplates.Register(engine);
        DefenceTemplates.Register(engine);
        LetterCatalog.Register(engine);
        SlicerManTemplates.Register(engine);
        GiftBoxTemplates.Register(engine);
        AvatarMakerTemplates.Register(engine);
    }
}
