/*
 * Fills one resource registry by handing it to each family's Register in turn; the order counts
 * where a family looks up what an earlier one registered.
 */
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>Registers every template, sheet and sound under its resource path. Each family adds its own line here.</summary>
public static partial class Content
{
    public static void RegisterAll(Resources resources)
    {
        // A lambda, so the log is looked up when art code asks for it, not fixed at registration.
        Art.ArtRegistry.LogSource = () => GlobalVars.Services.Log;
        Art.ArtContent.RegisterAll(resources);
        GridPieces.Register(resources);
        WorldArt.Register(resources);
        ChestTemplates.Register(resources);
        StageEffects.Register(resources);
        PlaceholderStageArt.Register(resources);
        EnemyTemplates.Register(resources);
        ItemArt.Register(resources);
        QuestArt.Register(resources);
        HeroTemplates.Register(resources);
        HudTemplates.Register(resources);
        InventoryArt.Register(resources);
        EffectTemplates.Register(resources);
        // Must follow EffectTemplates: where a ring's path already has a template, this wraps it
        // to add AuraFit, and otherwise builds its own.
        AuraTemplates.Register(resources);
        MinionTemplates.Register(resources);
        SkillArt.Register(resources);
        TradeSprites.Register(resources);
        MenuPictures.Register(resources);
    }
}
