using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Combat;

public sealed class AircraftTests : Skirmish
{
    private const int Bombers = 5;

    // A base beside the fleet leaves a bomber that has just dropped with its base abeam, inside its tightest turn.
    [Theory]
    [InlineData(15, 0)]
    [InlineData(0, 15)]
    [InlineData(-20, 5)]
    [InlineData(60, 0)]
    public void BombersFromABaseBesideTheFleetAllLandAgain(float x, float y)
    {
        Begin();
        Friend().IsInvincible = true;
        Game.Frames(2);
        var airbase = Scene.Active.Add("Airbase", new AirbaseManager());
        airbase.Transform.Position = Fleet.Transform.Position + new Vector2(x, y);
        var bombers = Enumerable.Range(0, Bombers).Select(_ => airbase.AddEntity(AircraftTypes.MissileBomber)).ToList();
        var homeward = new float[Bombers];

        for (var frame = 0; frame < 40 * 60; frame++)
        {
            Game.Frames(1);
            for (var i = 0; i < Bombers; i++)
            {
                var flyingHome = bombers[i].spriteRenderer.Enabled && !bombers[i].entityWeaponSystems.Exists(w => w.Enabled);
                homeward[i] = flyingHome ? homeward[i] + HeadlessGame.FrameSeconds : 0;
                var distance = Vector2.Distance(bombers[i].Transform.Position, airbase.Transform.Position);
                Assert.True(homeward[i] < 8, $"bomber {i} has flown home for 8 s and is still {distance:F0} units off");
            }
        }
    }
}
