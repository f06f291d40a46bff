/*
 * Loads materials and meshes as game content does, from JSON files under a temporary asset root
 * and from built-in shape names. The constructor creates a world whose AssetRoot is that folder,
 * and the template test writes its files there before loading. Damaged or unknown content must
 * come back as null with a line in the world's log, not as an exception.
 */
namespace Longshot.Engine.Tests.Rendering;

public sealed class RenderingAssetTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly TestWorld _world;

    public RenderingAssetTests() => _world = TestWorld.Create(1f / 60, new WorldOptions { AssetRoot = _assets.Path });

    /// <summary>
    /// The world goes first, since its asset root is the folder disposed after it.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void TemplatePartsNamingOneMaterialFileShareItAndGetBuiltInShapes()
    {
        _assets.Write("Materials/Olive.json", """{ "color": "#556B2F", "smoothness": 0.1, "flatShading": true, "heat": 0.8, "liesOnGround": true }""");
        // One part writes "Cube" and the other "sphere", so this also checks that shape names
        // match whatever their case.
        _assets.Write("Props/Crate.json", """
            {
              "children": [
                { "name": "Lid", "components": [ { "$type": "MeshRenderer", "Mesh": { "asset": "Primitives/Cube" }, "SharedMaterial": { "asset": "Materials/Olive" } } ] },
                { "name": "Knob", "components": [ { "$type": "MeshRenderer", "Mesh": { "asset": "Primitives/sphere" }, "SharedMaterial": { "asset": "Materials/Olive" } } ] }
              ]
            }
            """);

        var crate = _world.World.Instantiate(_world.World.Assets.LoadTemplate("Props/Crate"))!;
        var lid = crate.Transform.Find("Lid")!.SceneObject.GetComponent<MeshRenderer>()!;
        var knob = crate.Transform.Find("Knob")!.SceneObject.GetComponent<MeshRenderer>()!;

        // Both parts name Materials/Olive and must get one object; equal copies would fail here.
        Assert.Same(lid.SharedMaterial, knob.SharedMaterial);
        Assert.Equal(Color.FromHex("#556B2F"), lid.SharedMaterial.Color);
        Assert.True(lid.SharedMaterial.FlatShading);
        Assert.Equal(0.8f, lid.SharedMaterial.Heat);
        Assert.True(lid.SharedMaterial.LiesOnGround);
        Assert.Same(Mesh.Primitive(PrimitiveType.Cube), lid.Mesh);
        Assert.Same(Mesh.Primitive(PrimitiveType.Sphere), knob.Mesh);
    }

    /// <summary>
    /// Three kinds of damage: well-formed JSON with an unknown shading name, a colour that does not
    /// parse, and JSON cut off partway. For the first, the log must name the bad value.
    /// </summary>
    [Theory]
    [InlineData("""{ "shading": "Glossy" }""", "Glossy")]
    [InlineData("""{ "color": "green" }""", "cannot be read")]
    [InlineData("""{ "color": """, "cannot be read")]
    public void DamagedMaterialIsLoggedAndReadAsNothing(string json, string logged)
    {
        Assert.Null(RenderingAssets.ReadMaterial(json, "Materials/Broken", _world.World.Log));
        // The joined lines are the failure message, so a failed check shows what was logged
        // instead.
        Assert.True(_world.Logged(logged), string.Join("\n", _world.LogLines.Select(l => l.Text)));
    }

    [Fact]
    public void UnknownShapeIsLoggedAndLeavesTheMeshEmpty()
    {
        Assert.Null(_world.World.Assets.Load<Mesh>("Primitives/Teapot"));
        Assert.True(_world.Logged("Teapot"));
    }
}
