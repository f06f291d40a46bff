using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>One filled shape of an icon: a signed distance over the -1..1 square and its colour.</summary>
public readonly record struct IconLayer(Func<Vector2, float> Distance, Color Color);
