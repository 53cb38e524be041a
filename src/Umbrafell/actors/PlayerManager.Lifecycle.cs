/*
 * Readies the hero object when it appears and clears what it owns when it goes. Start takes the
 * collision box, hangs the shadow on the hero and resets the run state, so a Dead flag restored by
 * Load before Start does not last. OnDestroy then removes the effects and both lists of allies.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The hero object's life: built from its class template, readied before its first frame, and cleaned up with its
// aura, shadow, effects and allies when it goes.
public partial class PlayerManager
{
    public const string ShadowTemplate = "Game/Shadow";

    protected override void Awake() => FindLayers();

    protected override void Start()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) Bounds = box.Bounds;
        else if (_drawn) GlobalVars.Services.Log.Write($"Hero \"{GameObject.Name}\": no collision box; projectiles will miss it.");
        if (_drawn && Host.Resources.HasTemplate(ShadowTemplate)) Shadow = Scene.Instantiate(ShadowTemplate, Vector3.Zero, GameObject);
        else if (_drawn) GlobalVars.Services.Log.Write($"Hero: no shadow template \"{ShadowTemplate}\".");
        Cible = null;
        Direction = 0;
        Played = "StopSE";
        Timer = 0;
        Dead = false;
        Actif = false;
        ActionNb = 0;
        Destination = Vector3.Zero;
        RePlay();
    }

    protected override void OnDestroy()
    {
        DestroyNow(Aura);
        DestroyNow(Shadow);
        DestroyNow(Effect1);
        DestroyNow(Effect2);
        DestroyNow(Effect3);
        // Summon creates allies under the board, not under the hero, so they would outlive it
        // without these loops.
        foreach (var m in MinionList) if (m != null) DestroyNow(m.GameObject);
        foreach (var m in SkeletList) if (m != null) DestroyNow(m.GameObject);
        MinionList.Clear();
        SkeletList.Clear();
    }

    private static void DestroyNow(GameObject? o)
    {
        // Fields may still point to an object destroyed earlier; that case and null pass quietly.
        if (o != null && !o.IsDestroyed) o.DestroyImmediate();
    }
}
