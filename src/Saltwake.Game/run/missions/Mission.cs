namespace Saltwake.Game.Run;

/// <summary>One side mission, with what it pays and the colour of its panel.</summary>
public sealed class Mission(MissionType type, long cashReward, int gemReward, Color missionBackgroundColor)
{
    public MissionType Type => type;

    public long CashReward => cashReward;

    public int GemReward => gemReward;

    public Color MissionBackgroundColor => missionBackgroundColor;
}
