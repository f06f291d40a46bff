namespace Longshot.Engine.Assets;

/// <summary>One template file being built: references written in it are paths from its root object.</summary>
internal sealed record TemplateScope(Template Template, SceneObject Root)
{
    /// <summary>"" or "." is the root itself; "Body/Head" is a descendant.</summary>
    public SceneObject? Find(string path)
    {
        string trimmed = path.Trim().Trim('/');
        if (trimmed is "" or ".")
            return Root;
        return Root.Transform.Find(trimmed)?.SceneObject;
    }
}

/// <summary>Where a value is being read: the template scope, the object that owns the member, and a label for log lines.</summary>
internal sealed record ReadContext(TemplateScope Scope, SceneObject Owner, string Where);
