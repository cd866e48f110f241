namespace Saltwake.Game.Combat;

/// <summary>Helpers that the whole game shares.</summary>
public static class GlobalContext
{
    /// <summary>What the player's side may aim at.</summary>
    public static readonly LayerMask playerMask = TargetsOf(GameLayers.Player);

    /// <summary>What the computer's side may aim at.</summary>
    public static readonly LayerMask enemyMask = TargetsOf(GameLayers.Enemy);

    public static readonly Vector2 healthBarOffset = new(0, 15);
    public static readonly Color friendlyColor = Color.FromBytes(0, 220, 0);
    public static readonly Color enemyColor = Color.FromBytes(255, 80, 80);
    public static readonly Color resupplyDockColor = Color.FromBytes(82, 246, 255);

    // Components by their object's id. An object without one is remembered as such.
    private static readonly Dictionary<int, DamageableEntity?> savedEntities = [];
    private static readonly Dictionary<int, ParticleEmitter?> particleSystems = [];

    /// <summary>Forgets whatever an earlier game in this process left behind.</summary>
    public static void InitializeRuntimeState()
    {
        SceneLoader.SceneUnloaded -= HandleSceneUnloaded;
        ClearSceneBoundState();
        EntityStatsConfigWrapper.Forget();
        PopUpMissionConfigWrapper.Forget();
    }

    public static void RegisterSceneHooks()
    {
        SceneLoader.SceneUnloaded -= HandleSceneUnloaded;
        SceneLoader.SceneUnloaded += HandleSceneUnloaded;
    }

    public static DamageableEntity? FetchEntity(SceneObject owner)
    {
        if (!savedEntities.TryGetValue(owner.Id, out var entity))
            SaveEntity(owner.Id, entity = owner.Get<DamageableEntity>());
        return entity;
    }

    public static void SaveEntity(int id, DamageableEntity? entity) => savedEntities[id] = entity;

    public static ParticleEmitter? FetchParticleSystem(SceneObject owner)
    {
        if (!particleSystems.TryGetValue(owner.Id, out var emitter))
            SaveParticleSystem(owner.Id, emitter = owner.Get<ParticleEmitter>());
        return emitter;
    }

    public static void SaveParticleSystem(int id, ParticleEmitter? emitter) => particleSystems[id] = emitter;

    public static LayerMask GetEnemyTargetMask(EntityManager manager) =>
        manager.isFriendlyToPlayer ? playerMask : enemyMask;

    /// <summary>The nearest enemy if it is within the radius, and the nearest out to half as far again.</summary>
    public static (Transform? InRange, Transform? Nearest) FindClosestEnemy(
        Vector2 scanOrigin, float radius, EntityManager scanningManager, Collider[] buffer,
        Predicate<DamageableEntity>? exclude = null) =>
        EnemySearch.Run(scanOrigin, radius, scanningManager, buffer, exclude);

    /// <summary>The centre of the free island nearest to the target; the origin when none is free.</summary>
    public static Vector2 FindAvailableIslandPosition(Vector2 targetPosition) => MatchManager.Instance.placedPositions
        .Select(island => island.Center)
        .Where(center => !CheckIslandPositionOccupied(center))
        .OrderBy(center => Vector2.DistanceSquared(center, targetPosition))
        .FirstOrDefault();

    public static bool CheckIslandPositionOccupied(Vector2 position) =>
        EntityManager.allManagers.OfType<IslandEntityManager>().Any(group => group.HasInstallationAt(position));

    public static int GetNumberOfAircraftTypes() => Enum.GetValues<EntityTypes.AircraftTypes>().Length;

    /// <summary>The picture of an entity type, or the icon of a <see cref="SpriteKey"/>.</summary>
    public static Sprite? GetSprite(Enum? value) => value switch
    {
        SpriteKey key => SpriteLibrary.Instance.Get(key),
        EntityTypes.ShipTypes or EntityTypes.IslandEntitiesTypes or EntityTypes.AircraftTypes =>
            GameEntitiesManager.Instance.GetEntitySprite(value),
        _ => null,
    };

    /// <summary>Stops the labels on and below the object from following the wallet.</summary>
    public static void RemoveCurrencySubscribers(SceneObject? root)
    {
        foreach (var subscriber in root?.GetAllInChildren<CurrencySubscriber>().ToList() ?? []) subscriber.Destroy();
    }

    /// <summary>The text of a key in the player's language, or the key itself, with its placeholders filled.</summary>
    public static string GetLocalizedValue(string key, params ReadOnlySpan<object?> arguments)
    {
        var text = Localisation.Get(key);
        if (arguments.IsEmpty) return text;
        try
        {
            return string.Format(text, arguments);
        }
        catch (FormatException)
        {
            // A stray brace in a translation or a message must not cost the player the rest of the text.
            for (var i = 0; i < arguments.Length; i++) text = text.Replace($"{{{i}}}", arguments[i]?.ToString());
            return text;
        }
    }

    /// <summary>An amount in its short form: 999, 1.23K, 4M, 25aa.</summary>
    public static string FormatPrice(BigInteger price, int decimalPoints = 2) =>
        ShortNumber.Format(price, decimalPoints);

    /// <summary>The whole part of a number rounded to <paramref name="n"/> digits, halves going to even.</summary>
    public static BigInteger RoundToSignificantDigits(double num, int n) => ShortNumber.Round(num, n);

    /// <summary>The wall clock in Unix seconds.</summary>
    public static long GetCurrentTime() => Time.UtcNow.ToUnixTimeSeconds();

    private static LayerMask TargetsOf(Layer side) =>
        LayerMask.AllBut(GameLayers.Map, GameLayers.PickUp, GameLayers.Projectile, side);

    private static void HandleSceneUnloaded(Scene scene) => ClearSceneBoundState();

    private static void ClearSceneBoundState()
    {
        ClearRuntimeCaches();
        EntityManager.ClearRuntimeState();
    }

    private static void ClearRuntimeCaches()
    {
        savedEntities.Clear();
        particleSystems.Clear();
    }
}
