using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The hero's allies across changes of stage: they are spared when a stage is torn down and gather on the hero after.
public partial class PlayerManager
{
    /// <summary>Whether <paramref name="obj"/> is one of the hero's allies or skeletons.</summary>
    public bool IsMinion(GameObject obj)
    {
        foreach (var m in MinionList) if (m != null && m.GameObject == obj) return true;
        foreach (var m in SkeletList) if (m != null && m.GameObject == obj) return true;
        return false;
    }

    /// <summary>Every ally comes to where the hero stands.</summary>
    public void InitMinionPos()
    {
        foreach (var m in MinionList) if (m != null && !m.GameObject.IsDestroyed) m.GameObject.Position = Vector3.Zero;
        foreach (var m in SkeletList) if (m != null && !m.GameObject.IsDestroyed) m.GameObject.Position = Vector3.Zero;
    }
}
