"""Dresses a level whose file is written by hand (no script under levels/ writes it), in place: its
scenery goes into one child of the level's root, "Dressing", which each run writes anew; nothing
else in the file changes. What must stay clear is read from the file itself: each cover, the lines of
fire from each cover to its men, the walk between covers, the sentries' beats, and the roads of
vehicles and allies (any waypoint path). A script under dressings/ describes one level:

    d = Dressing("Island01")
    d.scatter("NearScrub", ["Scenery/Bush", "Scenery/Rock"], 40, (120, 40), 301, center=(0, 0, 30))
    d.prop("Props/Crate", "DockCrate", (6, 0, 52), yaw=20)
    d.write()

scatter() keeps its copies off all of those (give `keep` for more circles); prop() stops the run when
a prop would stand on a line of fire, a beat or a road, or off the level's flat ground, where it would
float or sink (set `ground=False` for a prop meant to stand in the hills, such as a mast or a tower
that rises from the slope anyway).
"""
import json, math, os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import ROOT, fmt, empty, nest, rnd


def _read(path):
    text = open(path).read()
    lines = text.split("\n")
    comment = [l for l in lines if l.strip().startswith("//")]
    return text, comment, json.loads("\n".join(l for l in lines if not l.strip().startswith("//")))


def _template(name):
    return _read(ROOT + name + ".json")[2]


def _yaw(node):
    rot = node.get("rotation", [0, 0, 0])
    return rot[1] if len(rot) == 3 else 0.0


def _place(origin, yaw, local):
    """A local point of an object at origin turned yaw degrees about Y, in the level's space."""
    a = math.radians(yaw)
    x, y, z = local
    return (origin[0] + x * math.cos(a) + z * math.sin(a), origin[1] + y, origin[2] - x * math.sin(a) + z * math.cos(a))


def _children(node):
    """A node's children, a nested template's own children first, with the level's overrides applied."""
    kids = []
    if "template" in node:
        kids = json.loads(json.dumps(_template(node["template"]).get("children", [])))
        for path, values in node.get("overrides", {}).items():
            target = {"children": kids}
            for part in path.split("/"):
                target = next((c for c in target.get("children", []) if c.get("name") == part), None)
                if target is None:
                    break
            if target is not None:
                target.update(values)
    return kids + node.get("children", [])


def _components(node):
    comps = list(node.get("components", []))
    if "template" in node:
        comps += _template(node["template"]).get("components", [])
    return comps


def _walk(node, origin=(0, 0, 0), yaw=0.0, fn=None):
    here = _place(origin, yaw, node.get("position", [0, 0, 0]))
    turn = yaw + _yaw(node)
    fn(node, here, turn)
    for child in _children(node):
        _walk(child, here, turn, fn)


def _segment_distance(p, a, b):
    ax, az, bx, bz = a[0], a[1], b[0], b[1]
    dx, dz = bx - ax, bz - az
    length = dx * dx + dz * dz
    t = 0 if length == 0 else max(0, min(1, ((p[0] - ax) * dx + (p[1] - az) * dz) / length))
    return math.hypot(p[0] - ax - dx * t, p[1] - az - dz * t)


class Dressing:
    def __init__(self, name):
        self.name = name
        self.path = ROOT + "LevelPrefabs/" + name + ".json"
        self.text, self.comment, self.level = _read(self.path)
        self.level["children"] = [c for c in self.level["children"] if c.get("name") != "Dressing"]
        self.parts = []
        kids = {c.get("name"): c for c in self.level["children"]}
        player = kids["PlayerPath"]
        self.covers = [_place(player.get("position", [0, 0, 0]), _yaw(player), w.get("position", [0, 0, 0])) for w in player["children"]]
        self.men = []          # per position: the points its men stand or appear at
        self.beats = []        # segments walked by sentries, vehicles and allies
        enemies = kids["Enemies"]
        for position in enemies["children"]:
            points = []
            def man(node, at, turn):
                comps = _components(node)
                spawner = next((c for c in comps if c.get("$type") == "EnemySpawner"), None)
                if spawner is not None or str(node.get("template", "")).startswith(("Enemies/", "Characters/")):
                    points.append(at)
                    scale = node.get("scale")
                    if isinstance(scale, list):
                        # A zone makes its men anywhere over its scale, along the world's axes however it is turned.
                        nx, nz = max(1, math.ceil(scale[0] / 4)), max(1, math.ceil(scale[2] / 4))
                        for i in range(nx + 1):
                            for k in range(nz + 1):
                                points.append((at[0] + scale[0] * (i / nx - 0.5), at[1], at[2] + scale[2] * (k / nz - 0.5)))
                if spawner is not None and spawner.get("enemyWalkPoints"):
                    walk = {}
                    _walk({"children": _children(node)}, at, turn, lambda n, p, t: walk.setdefault(n.get("name"), p))
                    beat = [walk[ref["ref"].split("/")[-1]] for ref in spawner["enemyWalkPoints"] if ref["ref"].split("/")[-1] in walk]
                    points.extend(beat)
                    self.beats += [(beat[k], beat[(k + 1) % len(beat)]) for k in range(len(beat))]
            _walk(position, enemies.get("position", [0, 0, 0]), _yaw(enemies), man)
            self.men.append(points)
        def road(node, at, turn):
            if any(c.get("$type") == "WaypointPath" for c in _components(node)):
                pts = [_place(at, turn, c.get("position", [0, 0, 0])) for c in _children(node)]
                self.beats += list(zip(pts, pts[1:]))
            if str(node.get("template", "")).startswith("Characters/"):
                self.beats.append((at, at))
        for c in self.level["children"]:
            _walk(c, (0, 0, 0), 0.0, road)
        self.beats += list(zip(self.covers, self.covers[1:]))
        # Each ground's height and its flat circles in the level's space (an island level has two).
        self.grounds = []
        for c in self.level["children"]:
            patch = next((x for x in c.get("components", []) if x.get("$type") == "TerrainPatch"), None)
            if patch is not None:
                o = c.get("position", [0, 0, 0])
                self.grounds.append((o[1], [(z[0] + o[0], z[1] + o[2], z[2]) for z in patch.get("FlatZones", [])]))

    def lines(self):
        """Every line of fire (cover to man) and every walked segment, as (x1, z1, x2, z2)."""
        out = []
        for cover, points in zip(self.covers, self.men):
            out += [(cover[0], cover[2], p[0], p[2]) for p in points]
        out += [(a[0], a[2], b[0], b[2]) for a, b in self.beats]
        return out

    def scatter(self, name, templates, count, area, seed, center=(0, 0, 0), keep=(), width=3, scale=(0.8, 1.25), cover_radius=9, ground="Ground"):
        cx, cz = center[0], center[2]
        c = {"$type": "SceneryScatter", "Templates": list(templates), "Count": count, "Area": list(area), "Seed": seed,
             "ScaleRange": list(scale), "Ground": {"ref": ground, "component": "TerrainPatch"},
             "KeepOut": [rnd([w[0] - cx, w[2] - cz, cover_radius]) for w in self.covers] + [rnd([k[0] - cx, k[1] - cz, k[2]]) for k in keep],
             "Corridors": [rnd([x1 - cx, z1 - cz, x2 - cx, z2 - cz]) for x1, z1, x2, z2 in self.lines()]}
        if width != 3:
            c["CorridorWidth"] = width
        self.parts.append(empty(name, center, comps=[c]))

    def prop(self, template, name, pos, yaw=0, scale=None, clear=2.5, ground=True, **kw):
        self.check(name, pos, clear, ground)
        self.parts.append(nest(template, name, pos, (0, yaw, 0), scale, **kw))

    def add(self, obj, points=(), clear=2.5):
        """A ready-made piece (a pole line from the layout helpers), checked at each of its points (x, z)."""
        for x, z in points:
            self.check(obj["name"], (x, 0, z), clear, True)
        self.parts.append(obj)

    def check(self, name, pos, clear=2.5, ground=True):
        at = (pos[0], pos[2])
        for x1, z1, x2, z2 in self.lines():
            if _segment_distance(at, (x1, z1), (x2, z2)) < clear:
                raise SystemExit(f"{self.name}: {name} at {pos} stands within {clear} m of a line of fire or a walk ({x1}, {z1}) to ({x2}, {z2})")
        for w in self.covers:
            if math.hypot(at[0] - w[0], at[1] - w[2]) < clear + 2:
                raise SystemExit(f"{self.name}: {name} at {pos} crowds the cover at {w}")
        zones = [z for y, flat in self.grounds if abs(y - pos[1]) < 0.01 for z in flat]
        if ground and zones and not any(math.hypot(at[0] - z[0], at[1] - z[1]) <= z[2] for z in zones):
            raise SystemExit(f"{self.name}: {name} at {pos} is off the flat ground and would float or sink")

    def write(self):
        self.level["children"].append(empty("Dressing", children=self.parts))
        # Keep the file's own layout: one-space indents as most hand-written levels have, else the kit's.
        body = json.dumps(self.level, indent=1, ensure_ascii=False) if '\n "name"' in self.text else fmt(self.level)
        text = "\n".join(self.comment) + "\n" + body + "\n"
        tmp = self.path + ".tmp"
        open(tmp, "w").write(text)
        os.replace(tmp, self.path)
        print(f"{self.name} dressed: {len(self.parts)} pieces")
