using System.Numerics;

namespace Longshot.Game.Marking;

/// <summary>The smoothed normals baked for one mesh of an outline.</summary>
[Serializable]
public sealed class ListVector3
{
    public List<Vector3> data = [];
}
