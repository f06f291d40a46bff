namespace Longshot.Engine.Animation;

/// <summary>
/// One animated value of a clip: a float <paramref name="Property"/> of the part found at <paramref name="Path"/>
/// below the animated object ("" for the object itself). Properties are "localPosition.x",
/// "localEulerAngles.y", "localScale.z" and so on, "Component.Property" for any float property with
/// a setter on a component of the part ("CanvasGroup.Alpha"), or "Component.Property.field" for one
/// field of a vector or colour property ("RectTransform.AnchoredPosition.y", "Image.Color.a").
/// </summary>
public sealed record ClipCurve(string Path, string Property, AnimationCurve Curve);
