using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// A press held on an enemy, through the real input path: the hero walks to it and keeps attacking it while the press
// is held, though the enemy slides out from under the pointer as the board moves; released, a new press decides anew.
public class HeldPressTests : GlobalStateTest
{
    private readonly Arena _arena;

    public HeldPressTests() => _arena = new Arena();

    [Theory]
    [InlineData("Warrior")]
    [InlineData("Necro")]
    public void AHeldPressOnAnEnemyKeepsTheHeroAttackingIt(string classe)
    {
        var arena = classe == "Warrior" ? _arena : new Arena(classe);
        var hero = arena.Hero;
        hero.Life = 1e5f;
        var enemy = arena.Spawn("Zombie", new Vector3(1.1f, -0.5f, 0));
        enemy.Life = enemy.MaxLife = 1e5f;
        arena.Step();
        // The pointer stays where the enemy was first seen.
        var press = arena.World.Screen(enemy.GameObject.Position + new Vector3(0, 0.2f, 0));
        int attacks = 0;
        bool was = false;
        for (int f = 0; f < 200; f++)
        {
            arena.Host.Pointer(true, press);
            arena.Step();
            bool attacking = hero.Played.StartsWith("Attack", StringComparison.Ordinal);
            if (attacking && !was) attacks++;
            was = attacking;
        }
        Assert.Same(enemy, hero.Cible);
        Assert.True(attacks >= 4, $"{attacks} attacks");
        Assert.True(enemy.GameObject.Position.Length() < PlayerManager.MeleeReach);

        // Let go, then press on open ground: the hero walks there and leaves the enemy be.
        arena.Host.Pointer(false, press);
        arena.Step(10);
        var ground = arena.World.Screen(new Vector3(-1.5f, 0.8f, 0));
        arena.Host.Pointer(true, ground);
        arena.Step();
        Assert.Null(hero.Cible);
        Assert.NotEqual(Vector3.Zero, hero.Destination);
    }
}
