/*
 * Checks how object trees are built from JSON templates and how live trees are cloned. Template
 * tests write files into a temporary folder that serves as the world's asset root, load them by
 * path without the extension, instantiate them and compare the result with the text. Clone tests
 * build a tree in code and copy it. The nested Tpl components are the targets: templates find them
 * by type name, and they record whether fields were set before Awake and which event calls
 * arrived. The test framework makes a new instance per test, so folder and world are not shared.
 */
using System.Numerics;
using Longshot.Engine.Assets;

namespace Longshot.Engine.Tests.Assets;

public sealed class TemplateTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly TestWorld _world;

    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists by the time its
    /// path is given to the world.
    /// </summary>
    public TemplateTests() => _world = TestWorld.Create(options: new WorldOptions { AssetRoot = _assets.Path });

    /// <summary>
    /// Public because a public property of TplSentry has this type. Templates give the value by
    /// name, and the test uses Crouching since Standing is the zero default.
    /// </summary>
    public enum PostureMode
    {
        Standing,
        Crouching,
        Prone,
    }

    /// <summary>
    /// The world goes first, while the folder it uses as its asset root still exists.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void TemplateBuildsWithFieldsReferencesNestedTemplateAndEventList()
    {
        // The reference "Eye" is resolved from the Scout's own root, so it must still find the
        // right child when Scout is nested in another template.
        _assets.Write("Units/Scout.json", """
            {
              "name": "Scout",
              "components": [ { "$type": "TplSentry", "Callsign": "scout", "Lookout": { "ref": "Eye" } } ],
              "children": [ { "name": "Eye", "position": [0, 1.5, 0] } ]
            }
            """);
        // Leaves out the name, so the object is named after the file. Three entries are wrong on
        // purpose: text for the number Ammo, a member that does not exist and an unknown component
        // type. Each must be logged while the rest is still built. The event list shows three ways
        // to aim a call: an object with a component, a plain path, and no target, which means the
        // object itself.
        _assets.Write("Units/Squad.json", """
            {
              // Comments and trailing commas are allowed in templates.
              "tag": "Enemy",
              "layer": 9,
              "rotation": [0, 90, 0],
              "components": [
                {
                  "$type": "TplSentry",
                  "Health": 75,
                  "Speed": 2.5,
                  "Callsign": "alpha",
                  "Posture": "Crouching",
                  "Post": [1, 2, 3],
                  "Paint": "#FF8000",
                  "Steps": [0.5, 1, 1.5],
                  "Codes": [4, 5],
                  "Route": { "Loop": true, "Points": [[0, 0, 0], [10, 0, 0]] },
                  "Lookout": { "ref": "Body/Head" },
                  "Muzzle": { "ref": "Body" },
                  "Head": { "ref": "Body/Head" },
                  "Bell": { "ref": ".", "component": "TplAlarmBell" },
                  "Backup": { "asset": "Units/Scout" },
                  "OnAlert": [
                    { "target": { "ref": "Body/Head", "component": "TplHeadZone" }, "method": "Hit", "argument": 2 },
                    { "target": "Body/Head", "method": "Hit", "argument": 3 },
                    { "method": "Ring" },
                  ],
                  "Ammo": "lots",
                  "NoSuchField": 1,
                },
                { "$type": "TplAlarmBell", "enabled": false },
                { "$type": "NoSuchThing", "Size": 3 },
              ],
              "children": [
                { "name": "Body", "scale": 2, "children": [ { "name": "Head", "active": false, "components": [ { "$type": "TplHeadZone" } ] } ] },
                {
                  "template": "Units/Scout",
                  "name": "Scout1",
                  "position": [5, 0, 0],
                  "components": [ { "$type": "TplSentry", "Health": 30 } ],
                  "overrides": { "Eye": { "tag": "Lens" } }
                }
              ]
            }
            """);

        var template = _world.World.Assets.LoadTemplate("Units/Squad");
        var root = _world.World.Instantiate(template, new Vector3(0, 0, -20), Quaternion.Identity)!;

        Assert.Equal("Squad", root.Name);
        Assert.Equal(("Enemy", 9), (root.Tag, root.Layer));
        // The position passed to Instantiate is the one the root gets.
        Assert.Equal(new Vector3(0, 0, -20), root.Transform.Position);
        var sentry = root.GetComponent<TplSentry>()!;
        Assert.True(sentry.AwokeWithFields, "fields must be in place before Awake");
        Assert.Equal((75, 2.5f, "alpha", PostureMode.Crouching), (sentry.Health, sentry.Speed, sentry.Callsign, sentry.Posture));
        Assert.Equal(new Vector3(1, 2, 3), sentry.Post);
        Assert.Equal(Color.FromBytes(255, 128, 0), sentry.Paint);
        Assert.Equal([0.5f, 1f, 1.5f], sentry.Steps);
        Assert.Equal([4, 5], sentry.Codes);
        Assert.True(sentry.Route!.Loop);
        Assert.Equal(new Vector3(10, 0, 0), sentry.Route.Points[1]);
        Assert.Equal(10, sentry.Ammo); // "lots" is not a number: logged, default kept

        var body = root.Transform.Find("Body")!;
        var head = root.Transform.Find("Body/Head")!.SceneObject;
        // The template's single number 2 stands for the scale on all three axes.
        Assert.Equal(new Vector3(2), body.LocalScale);
        Assert.False(head.ActiveSelf);
        // The same kind of path yields an object, a transform or a component, depending on the
        // type of the member it fills. Head is inactive and must be found all the same.
        Assert.Same(head, sentry.Lookout);
        Assert.Same(body, sentry.Muzzle);
        Assert.Same(head.GetComponent<TplHeadZone>(), sentry.Head);
        Assert.Same(root.GetComponent<TplAlarmBell>(), sentry.Bell);
        Assert.False(sentry.Bell!.Enabled);
        // Loading the same path twice gives the same instance, so templates can be compared by
        // reference.
        Assert.Same(_world.World.Assets.LoadTemplate("Units/Scout"), sentry.Backup);

        var scout = root.Transform.Find("Scout1")!;
        var scoutSentry = scout.SceneObject.GetComponent<TplSentry>()!;
        Assert.Equal(new Vector3(5, 0, 0), scout.LocalPosition);
        // The callsign comes from Scout.json and the health from the nested entry, which is merged
        // into the existing component of that type.
        Assert.Equal(("scout", 30), (scoutSentry.Callsign, scoutSentry.Health));
        Assert.Same(scout.Find("Eye")!.SceneObject, scoutSentry.Lookout);
        Assert.Equal("Lens", scout.Find("Eye")!.SceneObject.Tag);
        // A second TplSentry here would mean that the nested entry was added instead of merged.
        Assert.Single(scout.SceneObject.GetComponents<TplSentry>());

        // Two calls hit the head with 2 and 3, making 5, and one rings the bell. They arrive
        // although the head is inactive and the bell is disabled.
        sentry.OnAlert.Invoke();
        Assert.Equal(5, sentry.Head!.Hits);
        Assert.Equal(1, sentry.Bell.Rings);

        Assert.True(_world.Logged("unknown component type 'NoSuchThing'"));
        Assert.True(_world.Logged("TplSentry.Ammo"));
        Assert.True(_world.Logged("no settable member 'NoSuchField'"));
    }

    /// <summary>
    /// Covers "template" at the top level of a file: the base's components and children go straight
    /// into the variant's root, with no extra object between them.
    /// </summary>
    [Fact]
    public void AVariantBuildsItsBaseIntoItsOwnRootAndMergesOverIt()
    {
        _assets.Write("Units/Scout.json", """
            {
              "name": "Scout",
              "tag": "Enemy",
              "components": [ { "$type": "TplSentry", "Callsign": "scout", "Health": 40, "Lookout": { "ref": "Eye" } } ],
              "children": [ { "name": "Eye", "position": [0, 1.5, 0] } ]
            }
            """);
        _assets.Write("Units/Runner.json", """
            {
              "template": "Units/Scout",
              "components": [ { "$type": "TplSentry", "Speed": 6 }, { "$type": "TplAlarmBell" } ],
              "overrides": { "Eye": { "position": [0, 1.2, 0] } }
            }
            """);

        var runner = _world.World.Instantiate(_world.World.Assets.LoadTemplate("Units/Runner"))!;

        // The variant takes its own file's name rather than the base's, but keeps the base's tag.
        // One child less one gives 0, so Eye is the only child.
        Assert.Equal(("Runner", "Enemy", 0), (runner.Name, runner.Tag, runner.Transform.ChildCount - 1));
        var sentry = Assert.Single(runner.GetComponents<TplSentry>());
        // Only Speed is given by the variant; callsign and health must survive the merge.
        Assert.Equal(("scout", 40, 6f), (sentry.Callsign, sentry.Health, sentry.Speed));
        Assert.Same(runner.Transform.Find("Eye")!.SceneObject, sentry.Lookout);
        Assert.Equal(new Vector3(0, 1.2f, 0), runner.Transform.Find("Eye")!.LocalPosition);
        Assert.NotNull(runner.GetComponent<TplAlarmBell>());
        // A correct variant must load without a single warning, so a reference that resolved only
        // after a complaint would fail here.
        Assert.DoesNotContain(_world.LogLines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// A null text means that no file is written, which covers a path with nothing behind it and a
    /// path that climbs out of the asset root. The two cycles differ: Loop nests itself as a child,
    /// Self names itself as its own base.
    /// </summary>
    [Theory]
    [InlineData("Levels/Gone", null, "Template 'Levels/Gone' not found")]
    [InlineData("Levels/Broken", """{ "name": "Broken", "children": [ """, "Template 'Levels/Broken' is not valid JSON")]
    [InlineData("Levels/Loop", """{ "children": [ { "template": "Levels/Loop" } ] }""", "nests 'Levels/Loop' inside itself")]
    [InlineData("Levels/Self", """{ "template": "Levels/Self" }""", "leads back to itself")]
    [InlineData("../outside", null, "is not a valid template path")]
    public void BadTemplatesAreLoggedAndBuildNothingBroken(string path, string? text, string logged)
    {
        if (text is not null)
            _assets.Write(path + ".json", text);

        var template = _world.World.Assets.LoadTemplate(path);
        // A failed load is passed on as it is. The outcome may be null or a bare root, but never a
        // tree with children.
        var built = _world.World.Instantiate(template);

        // The full log is the failure message, so a changed wording can be seen at once.
        Assert.True(_world.Logged(logged), string.Join("\n", _world.LogLines));
        if (built is not null)
            Assert.Equal(0, built.Transform.ChildCount);
    }

    [Fact]
    public void CloneCopiesStateAndRemapsReferencesInsideTheTree()
    {
        // Stands outside the cloned tree, so the copy must keep pointing at this very object.
        var outsider = _world.Spawn("Outsider");
        var original = _world.Spawn("Squad");
        original.Transform.Position = new Vector3(3, 0, 0);
        // The inner Spawn runs first, which gives Squad, then Body, then Head.
        var head = _world.Spawn("Head", _world.Spawn("Body", original.Transform).Transform);
        head.SetActive(false);
        var zone = head.AddComponent<TplHeadZone>();
        var sentry = original.AddComponent<TplSentry>();
        // Any value other than 100 will do: Awake compares against that default to tell whether
        // the state was copied in time.
        sentry.Health = 40;
        sentry.Steps = [1f, 2f];
        sentry.Route = new TplRoute { Points = [Vector3.One] };
        sentry.Head = zone;
        sentry.Lookout = outsider;
        sentry.Muzzle = head.Transform;
        sentry.OnAlert.AddCall(new EventCall(head, "Hit", 1));

        var copy = _world.World.Instantiate(original, new Vector3(0, 0, 9), Quaternion.Identity);

        var copySentry = copy.GetComponent<TplSentry>()!;
        var copyHead = copy.Transform.Find("Body/Head")!.SceneObject;
        Assert.NotSame(head, copyHead);
        Assert.False(copyHead.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 9), copy.Transform.Position);
        Assert.True(copySentry.AwokeWithFields, "state must be copied before Awake");
        Assert.Equal(40, copySentry.Health);
        // References to something inside the tree must move to its counterpart in the copy, or the
        // two would act on each other's parts.
        Assert.Same(copyHead.GetComponent<TplHeadZone>(), copySentry.Head);
        Assert.Same(copyHead.Transform, copySentry.Muzzle);
        Assert.Same(outsider, copySentry.Lookout);
        // Lists and plain serializable objects are duplicated; shared ones would let a change to
        // the copy alter the original.
        Assert.NotSame(sentry.Steps, copySentry.Steps);
        Assert.NotSame(sentry.Route, copySentry.Route);
        Assert.Equal(sentry.Route.Points, copySentry.Route!.Points);

        // The call was aimed at the original's head. Hits of 0 there and 1 on the copy show that
        // event targets are remapped as well.
        copySentry.OnAlert.Invoke();
        Assert.Equal((0, 1), (zone.Hits, copySentry.Head!.Hits));
        Assert.Same(zone, sentry.Head); // the original is untouched
    }

    /// <summary>
    /// The holder stands at x = 100, so a clone that kept its world position would get a different
    /// local x. The local pose has to carry over unchanged.
    /// </summary>
    [Fact]
    public void CloneOfAChildUnderAParentKeepsTheLocalPose()
    {
        var holder = _world.Spawn("Holder");
        holder.Transform.Position = new Vector3(100, 0, 0);
        var original = _world.Spawn("Crate", _world.Spawn("Stack").Transform);
        original.Transform.LocalPosition = new Vector3(1, 2, 3);

        var copy = _world.World.Instantiate(original, holder.Transform);

        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
    }

    /// <summary>
    /// Mixes public fields with properties, and values with references, so that loading and cloning
    /// meet both kinds. Its member names are the keys used in the JSON, so renaming one breaks the
    /// templates above.
    /// </summary>
    public sealed class TplSentry : Component
    {
        /// <summary>
        /// The default doubles as the "not set yet" mark read by Awake, so a test that checks the
        /// flag must use another value.
        /// </summary>
        public int Health = 100;

        public float Speed { get; set; }

        public string Callsign { get; set; } = "";

        public PostureMode Posture { get; set; }

        public Vector3 Post;

        public Color Paint { get; set; }

        public List<float> Steps { get; set; } = [];

        public int[] Codes = [];

        public TplRoute? Route;

        public SceneObject? Lookout;

        public Transform? Muzzle { get; set; }

        public TplHeadZone? Head;

        public TplAlarmBell? Bell;

        public Template? Backup;

        /// <summary>
        /// The default must remain when the template supplies text that is not a number.
        /// </summary>
        public int Ammo { get; set; } = 10;

        /// <summary>
        /// Has no setter, yet the calls from a template and from a clone must both end up in it.
        /// </summary>
        public EventList OnAlert { get; } = new();

        public bool AwokeWithFields { get; private set; }

        /// <summary>
        /// Runs once the object wakes, so the flag is true only if Health had already been filled
        /// in by then.
        /// </summary>
        protected internal override void Awake() => AwokeWithFields = Health != 100;
    }

    /// <summary>
    /// A plain class and not a component: it is built from a nested JSON object and copied along
    /// with its owner.
    /// </summary>
    [Serializable]
    public sealed class TplRoute
    {
        public bool Loop;

        public List<Vector3> Points = [];
    }

    public sealed class TplHeadZone : Component
    {
        public int Hits { get; private set; }

        /// <summary>
        /// Sums the amounts instead of counting calls, so the total also proves that the arguments
        /// came through.
        /// </summary>
        public void Hit(int amount) => Hits += amount;
    }

    public sealed class TplAlarmBell : Component
    {
        public int Rings { get; private set; }

        /// <summary>
        /// Takes no argument, matching the event entry that gives none.
        /// </summary>
        public void Ring() => Rings++;
    }
}
