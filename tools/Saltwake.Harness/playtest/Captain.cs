namespace Saltwake.Harness;

/// <summary>Decides where the automatic player wants the fleet to go.</summary>
internal sealed class Captain(Lookout lookout)
{
    private const float HurtBelow = 0.4f;
    private const float DangerRange = 75;
    private const float LootDetour = 150;
    private const float HurriedLootDetour = 30;
    private const float EscortRange = 170;
    private const float LongestLead = 120;

    // Shares of the guns' range at which the fleet fights.
    private const float BoldDistance = 0.7f;
    private const float WaryDistance = 0.95f;

    private static Vector2 Fleet => Lookout.Fleet;

    /// <summary>A point to sail for.</summary>
    public Vector2 ChooseGoal()
    {
        var mark = Nearest(Lookout.MissionMarks);
        var threat = NearestEnemy(armed: true);
        if (Lookout.Mission == MissionType.DestroyCargo && mark is { } convoy) return Raid(convoy);
        if (threat is { } enemy && Distance(enemy) < DangerRange) return Fight(enemy);

        var wave = Nearest(Lookout.Waves);
        var isHurried = Lookout.Mission == MissionType.ResupplyDock
            || (Lookout.Mission == MissionType.ProtectCargo && wave is not null);
        var detour = isHurried ? HurriedLootDetour : LootDetour;
        if (Nearest(lookout.Loot) is { } loot && Distance(loot) < detour) return loot;

        if (Lookout.Mission == MissionType.ProtectCargo && mark is { } ward)
            return wave is { } raiders && Vector2.Distance(raiders, ward) < EscortRange ? threat ?? raiders : ward;
        return threat ?? mark ?? wave ?? Lookout.Sea.Center;
    }

    private static Vector2? NearestEnemy(bool armed) => Nearest(Lookout.Enemies
        .Where(enemy => enemy.entityWeaponSystems.Any() == armed).Select(enemy => enemy.Transform.Position));

    private static float Distance(Vector2 point) => Vector2.Distance(point, Fleet);

    private static Vector2? Nearest(IEnumerable<Vector2> points) =>
        points.Cast<Vector2?>().MinBy(point => Distance(point!.Value));

    /// <summary>Closes in to gun range and circles there; when hurt, keeps to the edge of it and backs off.</summary>
    private static Vector2 Fight(Vector2 enemy)
    {
        var isHurt = Lookout.HealthShare < HurtBelow;
        var wanted = Lookout.GunRange * (isHurt ? WaryDistance : BoldDistance);
        if (Distance(enemy) > wanted) return enemy;

        var away = (Fleet - enemy).Normalized();
        var course = GlobalEntityValues.ForwardFromRotation(PlayerMovement.Instance.targetAngle);
        var aside = away.Rotated(Vector2.Cross(away, course) >= 0 ? 90 : -90);
        return Fleet + DangerRange * (isHurt ? away + aside / 2 : aside).Normalized();
    }

    /// <summary>Heads the convoy off, and goes for the cargo ships once they are in sight.</summary>
    private static Vector2 Raid(Vector2 convoy)
    {
        if (NearestEnemy(armed: false) is { } cargo) return Fight(cargo);

        var lead = Math.Min(Distance(convoy) / 3, LongestLead);
        return convoy + (Lookout.ConvoyDestination - convoy).ClampedToLength(lead);
    }
}
