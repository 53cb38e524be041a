using Umbrafell.Art.Portals;
using Umbrafell.Art.Projectiles;

namespace Umbrafell;

// What any stage shows and sounds - the portals and sounds of a change of stage, arrows, spells and hits - is made on
// worker threads from the moment the game scene is built, so the first portal, hit or arrow of a session does not stop
// a frame of play while it is drawn.
public partial class StageManager
{
    private void PrefetchPlayArt()
    {
        Host.Resources.Prefetch(new[] { PortalArt.Sheet, ProjectileArt.Sheet, ProjectileArt.EffectSheet });
        GameSounds.Prefetch(Host);
    }
}
