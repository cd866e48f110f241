namespace Saltwake.Harness;

/// <summary>Finds the automatic player a course to its goal that clears the land and the barrier.</summary>
internal sealed class Helmsman
{
    private const float LookAhead = 50;
    private const float Berth = 10;
    private const float DegreesPerTry = 15;

    // A fleet that makes less way than this between two checks has run aground, and backs out.
    private const float LeastWay = 12;
    private const float CheckSeconds = 4;
    private const float BackOutSeconds = 2.5f;

    private List<Collider> hazards = [];
    private Vector2 lastCourse = Vector2.UnitY;
    // Far off, so that the first check finds the fleet under way.
    private Vector2 lastChecked = new(float.MaxValue);
    private double nextCheck;
    private double backingOutUntil;

    public Vector2 CourseTo(Vector2 goal)
    {
        if (Time.Now >= nextCheck) CheckWay();
        if (Time.Now < backingOutUntil) return lastCourse;

        // A goal on land is a fort or a dock, and the way to it is straight at its coast.
        hazards = [.. Lookout.Islands.Where(island => !island.Contains(goal))];

        // The side that the fleet already leans to comes first, so that it does not dither before an island.
        var toGoal = (goal - Lookout.Fleet).ClampedToLength(LookAhead);
        var side = Vector2.Cross(toGoal, lastCourse) >= 0 ? 1 : -1;
        for (var turn = 0f; turn < 180; turn += DegreesPerTry)
        {
            if (IsClear(toGoal.Rotated(side * turn))) return lastCourse = toGoal.Rotated(side * turn);
            if (IsClear(toGoal.Rotated(-side * turn / 2))) return lastCourse = toGoal.Rotated(-side * turn / 2);
        }

        return lastCourse = toGoal;
    }

    private bool IsClear(Vector2 leg)
    {
        var from = Lookout.Fleet;
        return Lookout.Sea.Contains(from + leg) && hazards.TrueForAll(island =>
        {
            var share = Vector2.Dot(island.Transform.Position - from, leg) / leg.LengthSquared();
            var nearest = from + leg * Math.Min(share, 1);
            return share <= 0 || Vector2.Distance(nearest, island.ClosestPoint(nearest)) > Berth;
        });
    }

    private void CheckWay()
    {
        if (Vector2.Distance(Lookout.Fleet, lastChecked) < LeastWay && !Lookout.Enemies.Any())
            (lastCourse, backingOutUntil) = (-lastCourse, Time.Now + BackOutSeconds);
        (lastChecked, nextCheck) = (Lookout.Fleet, Time.Now + CheckSeconds);
    }
}
