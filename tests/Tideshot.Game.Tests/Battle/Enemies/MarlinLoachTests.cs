/*
 * Checks how two jumping enemy species change spawn slots, during an attack and, for the loach,
 * also in a hop of its own. Each test places enemies through a real spawner with the SpeciesKit
 * helpers, lets scaled time run and reads slot, reservation, layer and position at chosen moments.
 * While a move is under way the enemy holds its old slot and reserves the new one; at the end the
 * reservation becomes the held slot. The waits add up, so changing one RunScaled shifts the checks
 * after it.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Animation;
using static Tideshot.Game.Tests.Battle.Enemies.SpeciesKit;

namespace Tideshot.Game.Tests.Battle.Enemies;

/// <summary>
/// Timeline of one attack with the defaults: the jump out lasts 0.4 s and ends in the bite, the attack
/// ends 0.06 s later as the 1.5 s return jump begins, which lands at 1.96 s.
/// </summary>
public class MarlinLoachTests
{
    [Theory]
    [InlineData(EnemyIds.MARLIN)]
    [InlineData(EnemyIds.LOACH)]
    public void A_bite_costs_its_fixed_damage_reserves_a_new_slot_and_the_attack_ends_as_the_return_jump_begins(string id)
    {
        using var bed = new BattleBed().Start();
        var stage = BattleBed.Stage(0);
        stage.EnemyPowerUpScale = 4f;
        var m = bed.Spawner(stage, A, B);
        var enemy = Place<RelocatingJumpEnemy>(bed, m, id);
        Assert.Equal(40, enemy.attackPower);
        // With two slots the other index is 1 minus this one: from 0 gives to 1, and from 1 gives
        // to 0.
        int from = SlotOf(m, enemy), to = 1 - from;
        var home = m.Slots![from].point!.Position;
        var target = m.Slots[to].point!.Position;
        var animator = enemy.GetComponentInChildren<Animator>()!;

        enemy.ForceAttackNow();
        bed.RunScaled(0.42f);
        // The player falls from 100 to 99 although attackPower is 40 here, so the bite takes a
        // fixed 1 whatever the stage's scale.
        Assert.Equal(99f, bed.Player!.Health!.CurrentHp);
        Assert.Equal((from, to), (SlotOf(m, enemy), ReservedSlotOf(m, enemy)));
        Assert.Equal(LayerOfSlot(m, to), Layer(enemy));
        Assert.True(enemy.IsExternallyMoving);
        // The old slot is still held and the new one reserved: nothing else fits.
        Assert.False(m.SpawnEnemy(bed.Template(EnemyIds.FISH)));

        bed.RunScaled(0.06f);
        Assert.False(enemy.IsExternallyMoving);
        // At 0.48 s the attack's end at 0.46 s has passed: the reserved slot is now the held one,
        // and -1 means nothing is reserved.
        Assert.Equal((to, -1), (SlotOf(m, enemy), ReservedSlotOf(m, enemy)));
        Assert.Equal(LayerOfSlot(m, to), Layer(enemy));
        Assert.False(animator.GetBool(Enemy.PARAM_ATTACK));
        Assert.True(enemy.IsReturning);
        // The slot changes hands before the body arrives, so the enemy must still be well short of
        // its new point.
        Assert.True(Vector3.Distance(enemy.Position, target) > 0.5f);
        // The slot it left is free for the next spawn at once.
        var fish = Place<FishEnemy>(bed, m, EnemyIds.FISH);
        Assert.Equal(home, fish.Position);

        bed.RunScaled(1.48f);
        Assert.False(enemy.IsReturning);
        Assert.Equal((target.Y, target.Z), (enemy.Position.Y, enemy.Position.Z));
        // 0.42 + 0.06 + 1.48 s makes 1.96 s, the landing. Only X gets a tolerance, as sideways
        // pacing may already have moved it a little.
        Assert.InRange(enemy.Position.X, target.X - 0.05f, target.X);
        Assert.Equal(99f, bed.Player.Health.CurrentHp);

        // After its hold at the new point, the pacing heads left: the hold's end reverses the fresh +1.
        bed.RunScaled(0.2f);
        Assert.True(enemy.Position.X < target.X - 0.1f);
    }

    [Fact]
    public void With_every_other_slot_taken_the_marlin_returns_to_its_own_slot_and_keeps_its_layer()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0), A, B);
        var marlin = Place<MarlinEnemy>(bed, m, EnemyIds.MARLIN);
        // The fish fills the second of the two slots, which leaves the marlin nothing to reserve.
        Place<FishEnemy>(bed, m, EnemyIds.FISH);
        int own = SlotOf(m, marlin);
        var home = marlin.Position;

        marlin.ForceAttackNow();
        bed.RunScaled(0.5f);
        Assert.Equal((own, -1), (SlotOf(m, marlin), ReservedSlotOf(m, marlin)));
        Assert.Equal(LayerOfSlot(m, own), Layer(marlin));
        Assert.False(marlin.IsExternallyMoving);
        // This brings the clock to 1.97 s, just past the landing at 1.96 s.
        bed.RunScaled(1.47f);
        Assert.Equal((home.Y, home.Z), (marlin.Position.Y, marlin.Position.Z));
        Assert.InRange(marlin.Position.X, home.X - 0.1f, home.X + 0.1f);
    }

    [Fact]
    public void A_marlin_killed_on_its_way_out_gives_its_reservation_back_and_dies_in_the_air()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0), A, B, C);
        var marlin = Place<MarlinEnemy>(bed, m, EnemyIds.MARLIN);
        marlin.ForceAttackNow();
        bed.RunScaled(0.43f);
        // 0.43 s lies between the bite at 0.4 s and the attack's end at 0.46 s, the stretch in
        // which a reservation can be seen.
        int reserved = ReservedSlotOf(m, marlin);
        Assert.True(reserved >= 0);

        // Killed during the bite's pause: the reservation goes, the old slot is freed for spawns at once.
        Kill(marlin);
        Assert.Equal(-1, ReservedSlotOf(m, marlin));
        Assert.False(marlin.IsExternallyMoving);
        Assert.False(marlin.IsReturning);
        // The body stays close to the hit point where the bite left it, rather than being put back
        // at its slot.
        Assert.True(Vector3.Distance(marlin.Position, bed.HitPoint) < 0.3f);
        // Place fails when no slot is free, so three fish fitting into three slots proves that the
        // dead marlin holds neither its old slot nor its reservation.
        for (int i = 0; i < 3; i++) Place<FishEnemy>(bed, m, EnemyIds.FISH);
        bed.RunScaled(0.7f);
        Assert.False(bed.IsSpawned(marlin));
    }

    [Fact]
    public void A_loach_hops_to_a_free_slot_after_its_wait_of_attack_ready_time()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0), A, B);
        var loach = Place<LoachEnemy>(bed, m, EnemyIds.LOACH);
        // Equal bounds leave no spread, so the wait is exactly 1 s. The object is switched off and
        // on after the change, and the times below count from there.
        loach.relocateIntervalMin = loach.relocateIntervalMax = 1f;
        loach.GameObject.SetActive(false);
        loach.GameObject.SetActive(true);
        int from = SlotOf(m, loach), to = 1 - from;
        var target = m.Slots![to].point!.Position;

        bed.RunScaled(0.95f);
        Assert.False(loach.IsHopping);
        // 0.95 s is just short of the 1 s wait and 1.03 s just past it, so these two checks pin
        // the start of the hop.
        bed.RunScaled(0.08f);
        Assert.True(loach.IsHopping);
        Assert.True(loach.IsExternallyMoving);
        Assert.Equal((from, to), (SlotOf(m, loach), ReservedSlotOf(m, loach)));
        Assert.Equal(LayerOfSlot(m, to), Layer(loach));

        // At 1.28 s the hop must be over, with the loach exactly on the new point.
        bed.RunScaled(0.25f);
        Assert.False(loach.IsHopping || loach.IsExternallyMoving);
        Assert.Equal((to, -1), (SlotOf(m, loach), ReservedSlotOf(m, loach)));
        Assert.Equal(target, loach.Position);
    }

    [Fact]
    public void Time_in_an_attack_jump_does_not_count_towards_the_hop_wait()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0), A, B);
        var loach = Place<LoachEnemy>(bed, m, EnemyIds.LOACH);
        loach.relocateIntervalMin = loach.relocateIntervalMax = 1f;
        loach.backJumpDuration = 0.1f;
        loach.GameObject.SetActive(false);
        loach.GameObject.SetActive(true);

        // 0.2 s of waiting, 0.46 s locked in the attack, a 0.1 s return jump: the hop is due at 1.46 s.
        bed.RunScaled(0.2f);
        loach.ForceAttackNow();
        // The clock is at 1.3 s here and at 1.5 s after the next run, on either side of 1.46 s:
        // the 1 s wait plus the 0.46 s attack. The 0.1 s return jump does count towards the wait;
        // otherwise the hop would come only at 1.56 s.
        bed.RunScaled(1.1f);
        Assert.False(loach.IsHopping);
        bed.RunScaled(0.2f);
        Assert.True(loach.IsHopping);
    }

    [Fact]
    public void A_loach_never_hops_while_its_return_jump_is_in_the_air()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0), A, B);
        var loach = Place<LoachEnemy>(bed, m, EnemyIds.LOACH);
        // A 0.3 s wait is much shorter than the default 1.5 s return jump, so it runs out in
        // mid-air and the hop has to be held back.
        loach.relocateIntervalMin = loach.relocateIntervalMax = 0.3f;
        loach.GameObject.SetActive(false);
        loach.GameObject.SetActive(true);
        loach.ForceAttackNow();

        bool returned = false, hopped = false;
        for (int frame = 0; frame < 180; frame++)
        {
            bed.Host.Step();
            // This is noted before the hop checks, so a return seen on this frame already counts
            // for them.
            if (loach.IsReturning) returned = true;
            if (loach.IsHopping)
            {
                Assert.False(loach.IsReturning);
                hopped = true;
            }
            Assert.False(hopped && !returned);
        }
        // Without this check the loop would also pass if the loach had never returned or never
        // hopped.
        Assert.True(returned && hopped);
    }
}
