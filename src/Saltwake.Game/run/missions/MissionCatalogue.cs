namespace Saltwake.Game.Run;

/// <summary>What each kind of side mission pays, as "mission_rewards" tunes it, and the colour of its panel.</summary>
public sealed class MissionCatalogue
{
    public long friendlyCargoCashReward, enemyCargoCashReward, submarineCashReward, fortCashReward;
    public long aircraftCarrierCashReward, battleshipCashReward, resupplyDockCashReward;
    public int friendlyCargoGemReward, enemyCargoGemReward, submarineGemReward, fortGemReward;
    public int aircraftCarrierGemReward, battleshipGemReward, resupplyDockGemReward;

    private readonly Color destroyColor = Color.FromBytes(255, 111, 97, 145);
    private readonly Color protectColor = Color.FromBytes(93, 188, 63, 145);
    private readonly Color rewardColor = Color.FromBytes(44, 85, 199, 145);

    /// <summary>A new mission of the kind. There are no airfields; the carrier stands in for them.</summary>
    public Mission Create(MissionType type) => type switch
    {
        MissionType.ProtectCargo => new(type, friendlyCargoCashReward, friendlyCargoGemReward, protectColor),
        MissionType.DestroyCargo => new(type, enemyCargoCashReward, enemyCargoGemReward, destroyColor),
        MissionType.Submarine => new(type, submarineCashReward, submarineGemReward, destroyColor),
        MissionType.Fort => new(type, fortCashReward, fortGemReward, destroyColor),
        MissionType.Battleship => new(type, battleshipCashReward, battleshipGemReward, destroyColor),
        MissionType.ResupplyDock => new(type, resupplyDockCashReward, resupplyDockGemReward, rewardColor),
        _ => new(MissionType.AircraftCarrier, aircraftCarrierCashReward, aircraftCarrierGemReward, destroyColor),
    };
}
