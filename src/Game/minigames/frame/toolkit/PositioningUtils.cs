using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Scatters points inside a 2D collider so that they keep apart from each other.</summary>
public static class PositioningUtils
{
    public const int CANDIDATES_PER_POINT = 50;

    /// <summary>Draws per wanted candidate before sampling gives up on an area that hardly holds any point.</summary>
    public const int SAMPLING_ATTEMPTS_PER_CANDIDATE = 200;

    public record struct CandidatePoint(Vector3 position, float sqrMinDistanceWithCloser);

    /// <summary>
    /// <paramref name="amount"/> points (z = 0) inside <paramref name="randomArea"/>, in the order chosen: first those at
    /// least <paramref name="minDistance"/> from every point kept before, then the candidates farthest from the kept
    /// ones. Fewer when the area holds fewer samples (none for an area without any, or an amount below 1).
    /// </summary>
    public static Vector3[] GetRandomPointsInCollider(Collider2D randomArea, int amount, float minDistance)
    {
        if (amount < 1) return Array.Empty<Vector3>();
        var candidates = SampleCandidates(randomArea, amount * CANDIDATES_PER_POINT);
        if (candidates.Count == 0) return Array.Empty<Vector3>();

        var chosen = new List<Vector3> { candidates[0] };
        candidates.RemoveAt(0);
        if (amount == 1) return chosen.ToArray();

        float sqrMinDistance = minDistance * minDistance;
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            float closest = float.PositiveInfinity;
            bool tooClose = false;
            foreach (var point in chosen)
            {
                float sqr = (candidates[i] - point).SqrMagnitude;
                if (sqr < sqrMinDistance)
                {
                    tooClose = true;
                    break;
                }
                closest = MathF.Min(closest, sqr);
            }
            if (tooClose || closest <= sqrMinDistance) continue;
            chosen.Add(candidates[i]);
            candidates.RemoveAt(i);
            if (chosen.Count == amount) return chosen.ToArray();
        }

        var remaining = candidates.Select(static c => new CandidatePoint(c, 0f)).ToList();
        while (chosen.Count < amount && remaining.Count > 0) chosen.Add(GetTheBestNonOptimalPoint(chosen, remaining));
        return chosen.ToArray();
    }

    /// <summary>Removes and returns the candidate whose nearest chosen point is farthest away.</summary>
    public static Vector3 GetTheBestNonOptimalPoint(List<Vector3> alreadyChosenPoints, List<CandidatePoint> candidatePoints)
    {
        for (int i = 0; i < candidatePoints.Count; i++)
        {
            float closest = float.PositiveInfinity;
            foreach (var point in alreadyChosenPoints) closest = MathF.Min(closest, (candidatePoints[i].position - point).SqrMagnitude);
            candidatePoints[i] = candidatePoints[i] with { sqrMinDistanceWithCloser = closest };
        }
        candidatePoints.Sort(static (a, b) => b.sqrMinDistanceWithCloser.CompareTo(a.sqrMinDistanceWithCloser));
        var best = candidatePoints[0];
        candidatePoints.RemoveAt(0);
        return best.position;
    }

    private static List<Vector3> SampleCandidates(Collider2D area, int wanted)
    {
        var candidates = new List<Vector3>(wanted);
        var bounds = area.Bounds;
        var centre = bounds.Center;
        var extents = bounds.Extents;
        long attempts = (long)wanted * SAMPLING_ATTEMPTS_PER_CANDIDATE;
        while (candidates.Count < wanted && attempts-- > 0)
        {
            float x = Engine.Random.Range(centre.X - extents.X, centre.X + extents.X);
            float y = Engine.Random.Range(centre.Y - extents.Y, centre.Y + extents.Y);
            if (area.OverlapPoint(new Vector2(x, y))) candidates.Add(new Vector3(x, y, 0f));
        }
        return candidates;
    }
}
