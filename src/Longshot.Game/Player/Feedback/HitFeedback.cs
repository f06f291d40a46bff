using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Battlefield;

namespace Longshot.Game.Player.Feedback;

/// <summary>What a round does besides its damage: the hit marker, a flinch, a near miss's duck.</summary>
public static class HitFeedback
{
    /// <summary>Metres from a man's head within which a round that passes him makes him duck.</summary>
    public const float NearMissMetres = 1.8f;

    /// <summary>A round from the rifle struck a man's zone and did <paramref name="damage"/>; he may have died of it.</summary>
    public static void Struck(SceneObject man, bool head, int damage, bool killed, Vector3 direction)
    {
        var kind = killed ? HitKind.Kill : head ? HitKind.Head : HitKind.Body;
        HitMarker.Current?.Show(kind, damage);
        if (!killed && man.IsAlive)
            (man.GetComponent<Flinch>() ?? man.AddComponent<Flinch>()).Kick(direction);
    }

    /// <summary>A round flew the stretch from <paramref name="from"/> to <paramref name="to"/>: the men it passed close duck.</summary>
    public static void Passed(Vector3 from, Vector3 to, ICollection<SceneObject> alreadyStruck)
    {
        foreach (var man in PlayerLevel.LivingEnemyObjects())
        {
            if (alreadyStruck.Contains(man) || man.GetComponent<EnemyAdvanced>() is not { } soldier)
                continue;
            var head = man.Transform.Position + Vector3.UnitY * 1.6f;
            // Only once the round is past him: a man who ducked before it arrived would dodge a hit.
            if (Vector3.Dot(head - to, to - from) >= 0f || DistanceToSegment(head, from, to) > NearMissMetres)
                continue;
            alreadyStruck.Add(man);
            (man.GetComponent<Flinch>() ?? man.AddComponent<Flinch>()).Duck();
            soldier.NearMiss();
        }
    }

    /// <summary>Shortest distance from a point to a line segment.</summary>
    public static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float length = along.LengthSquared();
        float t = length < 1e-9f ? 0f : Math.Clamp(Vector3.Dot(point - from, along) / length, 0f, 1f);
        return Vector3.Distance(point, from + along * t);
    }
}
