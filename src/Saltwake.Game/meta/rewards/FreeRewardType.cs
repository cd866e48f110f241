namespace Saltwake.Game.Meta;

/// <summary>The free rewards, by their cooldown. The values index the saved claim times.</summary>
public enum FreeRewardType
{
    OneHour,
    OneDay,
    ThreeDays,
}
