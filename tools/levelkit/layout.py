"""Helpers for the level scripts under levels/: one script per level, each writing its own
LevelPrefabs/<name>.json (python3 tools/levelkit/levels/Harbour01.py).

A level is its waypoints (the first at the origin, enemies on the +Z side), one enemy position per
waypoint, the covers drawn at the waypoints, and its scenery. Each waypoint turns to face its position.
A position holds riflemen described by small dicts:

    {}                                   one rifleman from a spawn zone, turned to the player's cover
    {"offset": (x, y, z)}                placed off the position's anchor (y: a roof or a platform)
    {"count": 2, "spread": (4, 2)}       a zone that makes two, spread over a 4 x 2 m patch
    {"enemy": "Enemies/Heavy"}           another kind of man (Officer, Heavy)
    {"enter": 46}                        made only if the player is within 46 m of the zone when the
                                         position comes alive (an ambush near a cover: the zone must lie
                                         that close to the cover before it and to its own)
    {"template": "Enemies/SoldierPatrol", "name": "Beat"}   a template placed as it stands
    {"cam": True}                        the bullet camera follows his kill
"""
import os, sys, math
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__))))
from kit import *


def yaw_to(frm, to):
    dx, dz = to[0] - frm[0], to[2] - frm[2]
    return round(math.degrees(math.atan2(-dx, -dz)), 1)


def soldier(s, j, local, yaw):
    if "template" in s:
        return nest(s["template"], s.get("name", f"Group{j}"), local, (0, yaw, 0))
    # A spawn zone, so the riflemen join the enemy manager's living enemies (the scope opens only while
    # there are some); dropped from half a metre onto the ground or the floor below.
    spawner = {"$type": "EnemySpawner", "Objectman": [s.get("enemy", "Enemies/Soldier")], "MaxObject": s.get("count", 1)}
    scale = None
    if "enter" in s:
        # The zone's x scale is how near the player must come, and also the spread along the world's X
        # its men appear over: keep it small, or the man may appear well off the scope's first view.
        spawner["PlayerEnter"] = True
        scale = (s["enter"], 1, 1)
    elif "spread" in s:
        scale = (s["spread"][0], 1, s["spread"][1])
    if s.get("cam"):
        spawner["followCamEffect"] = True
    o = empty(s.get("name", f"Zone{j}"), (local[0], local[1] + 0.5, local[2]), (0, yaw, 0), comps=[spawner])
    if scale:
        o["scale"] = list(scale)
    return o


def level(name, comment, root_comps, ground, waypoints, positions, covers, last_cover, scenery, position_extras=None):
    """waypoints: [(x, y, z)]; positions: [(anchor (x, y, z), [soldier dicts])]; position_extras: {i: [objects]}
    placed inside position i, so they wake with it (a vehicle that sets off when the position comes alive)."""
    # Each position's anchor moves to the middle of its men, and its waypoint faces it: the scope opens
    # towards the anchor, and a finger drags the aim only so far before it meets the screen's edge.
    centred = []
    for anchor, soldiers in positions:
        offsets = [tuple(s.get("offset", (0, 0, 0))) for s in soldiers] or [(0, 0, 0)]
        shift = tuple(sum(o[k] for o in offsets) / len(offsets) for k in range(3))
        moved = [dict(s, offset=tuple(o[k] - shift[k] for k in range(3))) for s, o in zip(soldiers, offsets)]
        centred.append((tuple(anchor[k] + shift[k] for k in range(3)), moved))
    positions = centred
    wps = [empty(f"WP{i}", w, (0, yaw_to(w, positions[i][0]), 0)) for i, w in enumerate(waypoints)]
    path = empty("PlayerPath", comps=[{"$type": "WPController", "dummyCoverPrefab": last_cover, "CoverPrefabList": covers}], children=wps)
    pos_objs = []
    for i, (anchor, soldiers) in enumerate(positions):
        kids = []
        for j, s in enumerate(soldiers):
            local = s.get("offset", (0, 0, 0))
            world = (anchor[0] + local[0], anchor[1] + local[1], anchor[2] + local[2])
            kids.append(soldier(s, j, local, yaw_to(world, waypoints[i]) + s.get("turn", 0)))
        kids += (position_extras or {}).get(i, [])
        pos_objs.append(empty(f"Position{i}", anchor, children=kids))
    enemies = empty("Enemies", comps=[{"$type": "EnemyController", "enemyPosList": [{"ref": f"Enemies/Position{i}"} for i in range(len(positions))]}], children=pos_objs)
    obj = {"name": name, "components": list(root_comps), "children": [ground, path, enemies] + list(scenery)}
    write("LevelPrefabs/" + name, comment, obj)


def mission(kind, vision="Default", ammo=30):
    return {"$type": "Level", "levelVision": vision, "thisLevelType": kind, "gunAmmo": ammo}


def bonus(vision="Default", ammo=30):
    return {"$type": "BonusLevel", "levelVision": vision, "gunAmmo": ammo, "isBonus": True}


def wind(x, z=0.0):
    """A steady cross wind, in metres per second squared of drift given to the round."""
    return {"$type": "AsEnvironment", "WindSpeed": [x, 0, z]}


def drum_group(refs):
    """Drums that go up together once the last of them is shot."""
    return {"$type": "ExplosionMulti", "expList": [{"ref": r} for r in refs]}


def atmos(**kw):
    c = {"$type": "LevelAtmosphere"}
    c.update(kw)
    return c


def ground(template, size, flat, rise, extra=None):
    comp = {"$type": "TerrainPatch", "Size": size, "FlatZones": flat, "EdgeRise": rise}
    if extra: comp.update(extra)
    return nest(template, "Ground", (0, 0, 0), components=[comp])


def scatter(name, templates, count, area, seed, keep=(), corridors=(), center=(0, 0, 0), scale=(0.8, 1.25), inner=0, ground="Ground"):
    c = {"$type": "SceneryScatter", "Templates": templates, "Count": count, "Area": area, "Seed": seed,
         "ScaleRange": list(scale), "Ground": {"ref": ground, "component": "TerrainPatch"}}
    if keep: c["KeepOut"] = [list(k) for k in keep]
    if corridors: c["Corridors"] = [list(k) for k in corridors]
    if inner: c["InnerRadius"] = inner
    return empty(name, center, comps=[c])


def lines(waypoints, positions, center=(0, 0, 0)):
    """Lines of fire from each waypoint to its position and to each man placed off its anchor, kept clear of scattered scenery."""
    out = []
    for w, (p, soldiers) in zip(waypoints, positions):
        for o in {tuple(s.get("offset", (0, 0, 0))) for s in soldiers} | {(0, 0, 0)}:
            out.append((round(w[0] - center[0], 1), round(w[2] - center[2], 1), round(p[0] + o[0] - center[0], 1), round(p[2] + o[2] - center[2], 1)))
    return out


def keep_covers(waypoints, radius=8, center=(0, 0, 0)):
    return [(w[0] - center[0], w[2] - center[2], radius) for w in waypoints]


def road(name, points, width=5, mat="RoadDirt"):
    segs = []
    for i in range(len(points) - 1):
        a, b = points[i], points[i + 1]
        dx, dz = b[0] - a[0], b[1] - a[1]
        # Each stretch ends at its bend's middle; the round joint fills the turn, so no corner of a
        # stretch sticks out past the next one as a notch.
        length = math.hypot(dx, dz)
        yaw = math.degrees(math.atan2(dx, dz))
        comps = [r("cube", mat)]
        if i == 0:
            comps.append(tex("Streaks", 0.25, 5, 25))
        segs.append({"name": f"Stretch{i}", "position": rnd(((a[0] + b[0]) / 2, 0.015, (a[1] + b[1]) / 2)),
                     "rotation": rnd((0, yaw, 0)), "scale": rnd((width, 0.03, length)), "components": comps})
    # Round joints, so the bends show no notches.
    for i, p in enumerate(points[1:-1]):
        segs.append({"name": f"Bend{i}", "position": rnd((p[0], 0.016, p[1])), "scale": rnd((width, 0.015, width)),
                     "components": [r("cyl", mat)]})
    return empty(name, children=segs)


def pole_line(name, points, height=6.75):
    kids = []
    for i, p in enumerate(points):
        nxt = points[i + 1] if i + 1 < len(points) else points[i - 1]
        yaw = math.degrees(math.atan2(nxt[0] - p[0], nxt[1] - p[1]))
        kids.append(nest("Props/PowerPole", f"Pole{i}", (p[0], 0, p[1]), (0, yaw + 90, 0)))
    for i in range(len(points) - 1):
        a, b = points[i], points[i + 1]
        dx, dz = b[0] - a[0], b[1] - a[1]
        yaw = math.degrees(math.atan2(dx, dz))
        length = math.hypot(dx, dz)
        for side in (-0.75, 0.75):
            ox, oz = side * math.cos(math.radians(yaw)), -side * math.sin(math.radians(yaw))
            # A line, not a thin box: drawn at least a pixel wide, it stays a thread however far off,
            # and it sags between the poles.
            sag = 0.012 * length
            points = [rnd((a[0] + dx * t + ox, height - 0.25 - sag * 4 * t * (1 - t), a[1] + dz * t + oz)) for t in (k / 8 for k in range(9))]
            kids.append({"name": f"Wire{i}{'L' if side < 0 else 'R'}", "components": [
                {"$type": "LineRenderer", "UseWorldSpace": False, "Positions": points, "StartWidth": 0.03, "EndWidth": 0.03,
                 "StartColor": "#2A2826", "EndColor": "#2A2826"}]})
    return empty(name, children=kids)


def path(name, points):
    """A waypoint path for a vehicle or an ally to follow, points as (x, z)."""
    return empty(name, comps=[{"$type": "WaypointPath"}],
                 children=[empty(f"{name[0]}{i}", (p[0], 0, p[1])) for i, p in enumerate(points)])


def vehicle(template, name, start, yaw, route, speed):
    """A vehicle that drives the route (a path's name) from the moment its position comes alive."""
    return nest(template, name, start, (0, yaw, 0), components=[{"$type": "SplineMover", "Path": {"ref": route}, "PlayOnStart": True, "Speed": speed}])


def road_end(name, at, yaw):
    """The barrier that loses the level when a vehicle reaches it."""
    return nest("Props/EndOfLine", name, (at[0], 0, at[1]), (0, yaw, 0))


def row(template, prefix, start, step, count, yaw=0, scale=None):
    return [nest(template, f"{prefix}{i}", (start[0] + step[0] * i, start[1] + step[1] * i, start[2] + step[2] * i), (0, yaw, 0), scale)
            for i in range(count)]


def woodpile(name, at, yaw, thick=0.35, length=1.2, rows=3):
    """Logs stacked on their sides, three on the bottom row and one fewer on each row above (up to three rows)."""
    logs = [(thick * (k - (2 - r) / 2), thick / 2 + r * 0.86 * thick) for r in range(rows) for k in range(3 - r)]
    return empty(name, at, (0, yaw, 0), children=[
        part(f"Log{i}", "cyl", "Log", (x, y, 0), (thick, length, thick), rot=(90, 0, 0)) for i, (x, y) in enumerate(logs)])
