namespace Saltwake.Engine.Tweening;

/// <summary>Advances the playing tweens once a frame.</summary>
internal static class Tweener
{
    private static readonly List<Tween> Playing = [];

    public static void Add(Tween tween)
    {
        if (tween.IsListed) return;
        tween.IsListed = true;
        Playing.Add(tween);
    }

    public static void Run()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (!Playing[i].IsInSequence) Advance(Playing[i]);
        }

        // Tweens that ended, or joined a sequence after they were made, leave unmarked, so a restart lists them anew.
        Playing.RemoveAll(static tween => !(tween.IsListed = tween is { IsActive: true, IsInSequence: false }));
    }

    public static void KillAll()
    {
        foreach (var tween in Playing)
        {
            tween.Kill();
            tween.IsListed = false;
        }

        Playing.Clear();
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance();
        }
        catch (Exception exception) when (ContentException.Behind(exception) is null)
        {
            tween.Kill();
            Log.Exception(exception);
        }
    }
}
