import os, sys; sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import *
from layout import atmos, ground, pole_line, road, scatter, yaw_to
import math

def level(name, comment, root_comp, atmosphere, ground, waypoints, positions, covers, last_cover, scenery, extra_children=()):
    """waypoints: list of (x,y,z); positions: list of (anchor (x,y,z), [soldier dicts])"""
    wps = []
    for i, w in enumerate(waypoints):
        target = positions[i][0]
        wps.append(empty(f"WP{i}", w, (0, yaw_to(w, target), 0)))
    path = empty("PlayerPath", comps=[{"$type": "WPController", "dummyCoverPrefab": last_cover, "CoverPrefabList": covers}], children=wps)
    pos_objs = []
    for i, (anchor, soldiers) in enumerate(positions):
        kids = []
        for j, s in enumerate(soldiers):
            local = s.get("offset", (0, 0, 0))
            world = (anchor[0] + local[0], anchor[1] + local[1], anchor[2] + local[2])
            yaw = yaw_to(world, waypoints[i]) + s.get("turn", 0)
            if "template" in s:
                lift = 0.5 if s.get("zone") else 0
                o = nest(s["template"], s.get("name", f"Group{j}"), (local[0], local[1] + lift, local[2]), (0, yaw, 0))
                if "overrides" in s: o["overrides"] = s["overrides"]
            else:
                # A spawn zone, so the rifleman joins the enemy manager's living enemies (the scope opens
                # only while there are some); dropped from half a metre onto the ground or the floor below.
                o = empty(s.get("name", f"Zone{j}"), (local[0], local[1] + 0.5, local[2]), (0, yaw, 0), comps=[
                    {"$type": "EnemySpawner", "Objectman": [s.get("enemy", "Enemies/Soldier")], "MaxObject": 1}])
            if "children" in s: o["children"] = s["children"]
            kids.append(o)
        pos_objs.append(empty(f"Position{i}", anchor, children=kids))
    enemies = empty("Enemies", comps=[{"$type": "EnemyController", "enemyPosList": [{"ref": f"Enemies/Position{i}"} for i in range(len(positions))]}], children=pos_objs)
    obj = {"name": name, "components": [root_comp, atmosphere], "children": [ground, path, enemies] + list(scenery) + list(extra_children)}
    write("LevelPrefabs/" + name, comment, obj)

def lines(waypoints, positions, center=(0, 0, 0)):
    out = []
    for w, (p, _) in zip(waypoints, positions):
        out.append((round(w[0] - center[0], 1), round(w[2] - center[2], 1), round(p[0] - center[0], 1), round(p[2] - center[2], 1)))
    return out


def patrol(offset, name="Patrol", overrides=None):
    """A spawn zone whose rifleman walks between its points: left and right across the line of fire and
    one nearer the cover (the zone faces the cover, so its -Z leads there)."""
    s = {"template": "Enemies/SoldierPatrol", "name": name, "offset": offset, "zone": True}
    if overrides: s["overrides"] = overrides
    return s

# ---------------------------------------------------------------- Tutorial01
W = [(0, 0, 0), (16, 0, 6), (-6, 0, 20)]
P = [((5, 0, 30), [{}]), ((24, 0, 52), [{}]), ((-14, 5.08, 75), [{}])]
keep = [(0, 10, 14), (16, 10, 10), (-6, 22, 10)]
level("Tutorial01", """The first mission, with the tutorial's hints: a desert outpost at midday. Three covers, one rifleman
at each of three positions, 60 to 120 m away as the game shows it: by the supply crates, by the tents,
and up the watchtower.""",
  {"$type": "Level", "levelVision": "Default", "thisLevelType": "Tutorial", "gunAmmo": 30},
  atmos(AmbientColor="#7F7566", FogColor="#E0D0AE", FogDensity=0.0035, SkyTopColor="#3F7CC4", SkyHorizonColor="#E9DCC0",
        SkyBottomColor="#CDB68C", Clouds=0.25, SkySeed=4, SunAngles=[-48, 150, 0], SunColor="#FFF0D2", SunIntensity=1.25),
  ground("Scenery/GroundDesert", [320, 320], [[0, 40, 62]], 22, {"FlatBlend": 30, "Height": 2.5}),
  W, P, ["Covers/SandbagWall", "Covers/CratePile", "Covers/Sandstone"], "Covers/SandbagStack",
  [
    # Position 0: a supply dump in front of the outpost.
    nest("Props/CrateStack", "DumpCrates", (8.5, 0, 32.5), (0, -12, 0)),
    nest("Props/BarrelGroup", "DumpDrums", (1.2, 0, 33.5), (0, 40, 0)),
    nest("Props/Crate", "DumpCrate", (3.2, 0, 34), (0, 25, 0)),
    nest("Props/SandbagNest", "GunNest", (-8, 0, 36), (0, 10, 0)),
    # Position 1: the tents.
    nest("Props/TentSand", "TentA", (28, 0, 57), (0, -160, 0)),
    nest("Props/TentSand", "TentB", (20.5, 0, 60), (0, -175, 0)),
    nest("Props/Tent", "TentC", (33, 0, 49), (0, -120, 0)),
    nest("Props/CamoNet", "SupplyNet", (15, 0, 56), (0, 12, 0)),
    nest("Props/AmmoBox", "Ammo1", (14.5, 0, 55.6), (0, 5, 0)),
    nest("Props/Crate", "NetCrate", (16.2, 0, 56.8), (0, 30, 0)),
    nest("Props/FlagPole", "Flag", (24, 0, 64)),
    # Position 2: the watchtower at the outpost's far corner.
    nest("Props/Watchtower", "Tower", (-14, 0, 75), (0, 8, 0)),
    # The outpost's walls, houses and vehicles.
    nest("Props/AdobeWall", "WallA", (-26, 0, 70), (0, 90, 0)), nest("Props/AdobeWall", "WallB", (-26, 0, 74), (0, 90, 0)),
    nest("Props/AdobeWall", "WallC", (-26, 0, 78), (0, 90, 0)), nest("Props/AdobeWall", "WallD", (-24, 0, 80)),
    nest("Props/AdobeWall", "WallE", (-4, 0, 80)), nest("Props/AdobeWall", "WallF", (0, 0, 80)),
    nest("Props/AdobeWall", "WallG", (8, 0, 80), (0, 0, 0)), nest("Props/AdobeWall", "WallH", (40, 0, 66), (0, 90, 0)),
    nest("Props/House", "HouseA", (36, 0, 78), (0, 200, 0)),
    nest("Props/House", "HouseB", (-36, 0, 60), (0, 120, 0)),
    nest("Props/House", "HouseC", (4, 0, 92), (0, 175, 0)),
    nest("Props/Jeep", "Jeep", (10, 0, 41), (0, 140, 0)),
    nest("Props/Truck", "Truck", (-22, 0, 48), (0, 95, 0)),
    nest("Props/WireFence", "WireA", (-12, 0, 28), (0, 5, 0)), nest("Props/WireFence", "WireB", (-16, 0, 28.2), (0, -3, 0)),
    nest("Props/WireFence", "WireC", (22, 0, 32), (0, -8, 0)), nest("Props/WireFence", "WireD", (26, 0, 31.5), (0, 4, 0)),
    nest("Props/Barrel", "LoneDrum", (13, 0, 20), (0, 0, 0)),
    road("Track", [(40, -40), (22, 8), (12, 36), (6, 62), (4, 86)], 4.5, "RoadSand"),
    pole_line("Wires", [(-30, -30), (-34, 10), (-38, 50), (-42, 90), (-46, 130)]),
    nest("Props/CarWreck", "Wreck", (30, 0, 14), (0, 35, 0)),
    nest("Scenery/PalmTree", "PalmA", (-20, 0, 8), (0, 40, 0)), nest("Scenery/PalmTree", "PalmB", (-24, 0, 14), (0, 160, 0), 0.85),
    nest("Scenery/PalmTree", "PalmC", (44, 0, 84), (0, 250, 0)), nest("Scenery/PalmTree", "PalmD", (-30, 0, 90), (0, 10, 0), 1.1),
    nest("Props/SandbagWall", "BagsA", (-10, 0, 12), (0, -20, 0)), nest("Props/Barrel", "DrumE", (-7.5, 0, 12.8)),
    nest("Scenery/Sandstone", "StoneA", (9, 0, 16), (0, 50, 0)), nest("Scenery/Sandstone", "StoneB", (-16, 0, 40), (0, 10, 0), 1.4),
    # The desert around.
    nest("Scenery/SandstoneLarge", "OutcropA", (-40, 0, 20), (0, 30, 0), 1.6),
    nest("Scenery/SandstoneLarge", "OutcropB", (48, 0, 35), (0, 80, 0), 2.0),
    nest("Scenery/SandstoneLarge", "OutcropC", (-55, 0, 95), (0, 10, 0), 2.4),
    nest("Scenery/SandstoneLarge", "OutcropD", (60, 0, 110), (0, 50, 0), 2.2),
    scatter("Cacti", ["Scenery/Cactus"], 14, [150, 150], 5, keep=keep + [(8, 55, 38)], corridors=lines(W, P, (0, 0, 40)), center=(0, 0, 40)),
    scatter("Shrubs", ["Scenery/DryBush", "Scenery/Sandstone"], 40, [180, 180], 6, keep=keep, corridors=lines(W, P, (0, 0, 40)), center=(0, 0, 40)),
  ])

# ---------------------------------------------------------------- Night01
W = [(0, 0, 0), (14, 0, 8), (-4, 0, 18)]
# A sentry walks his beat across the line of fire in front of the truck at the second position.
P = [((-8, 0, 48), [{}]), ((20, 0, 70), [{}, patrol((0, 0, -4))]), ((-18, 0, 100), [{}])]
camp = (0, 0, 72)
level("Night01", """A forest camp at night, seen through the night-vision scope: tents round a campfire in a clearing,
a truck under a floodlight, pines all around. Three covers at the wood's edge; one rifleman at each of
three positions, 100 to 170 m away as the game shows it, and by the truck a sentry walking his beat.""",
  {"$type": "Level", "levelVision": "VulcanMGNight", "thisLevelType": "Forest", "gunAmmo": 30},
  atmos(AmbientColor="#3C4A6C", FogColor="#18223A", FogDensity=0.007, SkyTopColor="#03060E", SkyHorizonColor="#18243A",
        SkyBottomColor="#080B12", Stars=True, SkySeed=9, SunAngles=[-38, -140, 0], SunColor="#A4B8E8", SunIntensity=0.6),
  ground("Scenery/GroundForest", [300, 300], [[0, 55, 58]], 16, {"FlatBlend": 25, "Height": 3}),
  W, P, ["Covers/Logs", "Covers/Boulder", "Covers/SandbagWall"], "Covers/Logs",
  [
    nest("Scenery/Campfire", "Campfire", (-5, 0, 52)),
    road("Track", [(30, -10), (18, 20), (8, 45), (6, 70), (4, 95), (-10, 120)], 4, "RoadDirt"),
    nest("Props/FloodLight", "GateLight", (-10, 0, 40), (0, 200, 0)),
    nest("Props/WireFence", "WireA", (-24, 0, 38), (0, 10, 0)), nest("Props/WireFence", "WireB", (-20, 0, 38.6), (0, 5, 0)),
    nest("Props/SandbagWall", "CampBags", (12, 0, 44), (0, -15, 0)),
    nest("Scenery/Stump", "StumpA", (-6, 0, 8), (0, 30, 0)), nest("Scenery/RockLarge", "MossRock", (24, 0, 22), (0, 70, 0), 0.8),
    nest("Props/Tent", "TentA", (-16, 0, 60), (0, 160, 0)),
    nest("Props/Tent", "TentB", (-1, 0, 58), (0, -165, 0)),
    nest("Props/Tent", "TentC", (-16, 0, 46), (0, 110, 0)),
    nest("Props/CrateStack", "CampCrates", (-3, 0, 46), (0, 20, 0)),
    nest("Props/Truck", "Truck", (24, 0, 74), (0, 150, 0)),
    nest("Props/FloodLight", "Floodlight", (15, 0, 80), (0, -150, 0)),
    nest("Props/BarrelGroup", "Drums", (16, 0, 67), (0, 70, 0)),
    nest("Props/CamoNet", "Net", (28, 0, 62), (0, 20, 0)),
    nest("Props/Crate", "NetCrate", (27.5, 0, 61.5), (0, 10, 0)),
    nest("Props/HouseLit", "Hut", (-22, 0, 106), (0, 160, 0)),
    nest("Scenery/Campfire", "HutFire", (-14, 0, 98)),
    nest("Props/SandbagNest", "Nest", (-18, 0, 96), (0, 170, 0)),
    nest("Props/Fence", "FenceA", (-30, 0, 90), (0, 80, 0)), nest("Props/Fence", "FenceB", (-29.3, 0, 94), (0, 80, 0)),
    nest("Props/Jeep", "Jeep", (4, 0, 88), (0, 200, 0)),
    scatter("Pines", ["Scenery/PineTree", "Scenery/PineTall", "Scenery/PineTree"], 240, [280, 280], 3,
            keep=[(0, 0, 7), (14, 8, 7), (-4, 18, 7), (7, 4, 5), (5, 13, 5)] + [(camp[0], camp[2], 36)], corridors=lines(W, P), center=(0, 0, 0), scale=(0.8, 1.3)),
    scatter("Undergrowth", ["Scenery/Bush", "Scenery/Rock", "Scenery/Bush", "Scenery/Stump"], 110, [200, 200], 4,
            keep=[(0, 0, 4), (14, 8, 4), (-4, 18, 4)], corridors=lines(W, P), center=(0, 0, 0)),
    scatter("Oaks", ["Scenery/OakTree", "Scenery/BroadleafTree"], 12, [120, 60], 8, keep=[(0, 0, 25)], corridors=lines(W, P, (0, 0, -20)), center=(0, 0, -20)),
  ])

# ---------------------------------------------------------------- Outpost01
pair_zone = lambda: [empty("PairZone", comps=[box((0.9, 1.9, 0.9), (0, 0.95, 0)),
                    {"$type": "Hit_DoubleShot", "OneShotTwoKillFX": "Effects/OneShotTwoKill"}])]
W = [(0, 0, 0), (-14, 0, 8)]
d = (-0.147, 0, 0.989)
# A sentry walks the ground in front of the lookout's house, right of the wreck so it hides none of him.
P = [((9, 3.12, 38), [{}, patrol((5, -3.12, -11))]),
     # The pair's +Z faces the cover, so a round from there passes the front man into the back one.
     ((-21, 0, 56), [{"template": "Enemies/DoubleShotPair", "name": "GatePair", "turn": 180}])]
level("Outpost01", """A road checkpoint in dry hills. Two covers: a lookout on a rooftop over a sentry walking his beat, then two guards lined up at
the gate for one round to take both, beside a treasure chest (75 to 95 m as the game shows it). The
supply yard and the far watchtower behind stand empty.""",
  {"$type": "Level", "levelVision": "Default", "thisLevelType": "Desert", "gunAmmo": 30},
  atmos(AmbientColor="#7E7A70", FogColor="#D9CDB4", FogDensity=0.0045, SkyTopColor="#4C83C2", SkyHorizonColor="#E2D6BE",
        SkyBottomColor="#B9A582", Clouds=0.45, SkySeed=12, SunAngles=[-30, 120, 0], SunColor="#FFE2B8", SunIntensity=1.25),
  ground("Scenery/GroundDirt", [340, 340], [[0, 60, 75]], 26, {"FlatBlend": 30, "Height": 3}),
  W, P, ["Covers/Barrier", "Covers/SandbagWall", "Covers/CratePile"], "Covers/SandbagStack",
  [
    nest("Props/House", "RoofHouse", (9, 0, 38), (0, 190, 0)),
    nest("Props/House", "HouseB", (30, 0, 52), (0, 240, 0)),
    nest("Props/RuinedWall", "RuinA", (20, 0, 36), (0, 170, 0)),
    nest("Props/RuinedWall", "RuinB", (-34, 0, 40), (0, 100, 0)),
    # The gate: barrier walls either side of the road and the guards' jeep.
    nest("Props/Wall", "GateWallL", (-28, 0, 60), (0, 5, 0)), nest("Props/Wall", "GateWallR", (-12, 0, 60), (0, -5, 0)),
    nest("Props/SandbagWall", "GateBags", (-26, 0, 57.5), (0, 10, 0)),
    nest("Props/Jeep", "GateJeep", (-16, 0, 64), (0, 100, 0)),
    nest("Props/FlagPole", "GateFlag", (-10, 0, 58)),
    # The supply yard with the chest.
    nest("Props/Chest", "Chest", (-16.5, 0, 55), (0, 200, 0)),
    nest("Props/CrateStack", "YardCrates", (10, 0, 75), (0, 10, 0)),
    nest("Props/BarrelGroup", "YardDrums", (19, 0, 76), (0, 60, 0)),
    nest("Props/Truck", "YardTruck", (26, 0, 81), (0, 160, 0)),
    nest("Props/TentSand", "YardTent", (5, 0, 83), (0, 180, 0)),
    # The far lookout.
    nest("Props/Watchtower", "FarTower", (-16, 0, 106), (0, 15, 0)),
    nest("Props/House", "FarHouse", (-5, 0, 128), (0, 170, 0)),
    nest("Props/AdobeWall", "FarWallA", (-32, 0, 118), (0, 90, 0)), nest("Props/AdobeWall", "FarWallB", (-32, 0, 122), (0, 90, 0)),
    nest("Props/Fence", "RoadFenceA", (-8, 0, 50), (0, 80, 0)), nest("Props/Fence", "RoadFenceB", (-7.3, 0, 54), (0, 80, 0)),
    nest("Props/Fence", "RoadFenceC", (-6.6, 0, 58), (0, 80, 0)),
    road("Road", [(-10, -60), (-6, 10), (-9, 40), (-20, 66), (-24, 100), (-12, 140)], 6),
    pole_line("Wires", [(16, -20), (14, 14), (13, 48), (10, 82), (6, 116), (2, 150)]),
    nest("Props/CarWreck", "WreckA", (2, 0, 18), (0, 70, 0)),
    nest("Props/CarWreck", "WreckB", (-30, 0, 30), (0, 160, 0)),
    nest("Props/SandbagWall", "RoadBagsA", (-17, 0, 24), (0, 30, 0)), nest("Props/BarrelGroup", "RoadDrums", (-19, 0, 21)),
    nest("Props/RuinedWall", "RuinC", (10, 0, 12), (0, 100, 0)),
    nest("Scenery/RockLarge", "BoulderA", (-45, 0, 20), (0, 30, 0), 1.5),
    nest("Scenery/RockLarge", "BoulderB", (45, 0, 70), (0, 60, 0), 2.0),
    nest("Scenery/SandstoneLarge", "CliffA", (-60, 0, 140), (0, 10, 0), 3.0),
    nest("Scenery/SandstoneLarge", "CliffB", (55, 0, 150), (0, 70, 0), 2.6),
    scatter("Scrub", ["Scenery/DryBush", "Scenery/Rock", "Scenery/DryBush", "Scenery/Bush"], 60, [220, 220], 9,
            keep=[(0, 0, 8), (-14, 8, 8)], corridors=lines(W, P, (0, 0, 60)), center=(0, 0, 60)),
    scatter("Trees", ["Scenery/BroadleafTree", "Scenery/Cactus"], 16, [200, 200], 10, inner=70,
            corridors=lines(W, P, (0, 0, 60)), center=(0, 0, 60)),
  ])
print("levels ok")
