"""A hill village at dawn: civilians held in the square, an ally who runs with the player."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (12, 0, 10), (-6, 0, 18)]
P = [((-10, 3.3, 58), [{}]),
     ((14, 0, 80), [{"enemy": "Enemies/Officer"}, {"offset": (-5, 0, 3)}]),
     ((-8, 0, 48), [{"enter": 46}])]
corr = lines(W, P)


def bales(name, at, yaw):
    """Round bales of hay left at a field's edge."""
    return empty(name, at, (0, yaw, 0), children=[
        part(f"Bale{i}", "cyl", "Thatch", (x, 0.7, z), (1.4, 0.6, 1.4), rot=(0, 0, 90)) for i, (x, z) in enumerate(((0, 0), (0, 1.6), (1.5, 0.7)))])

houses = [(-10, 58, 190), (-22, 62, 160), (28, 70, 200), (-2, 96, 180), (-34, 96, 150), (30, 104, 210), (8, 118, 175), (-20, 124, 185)]
level("Village01", """A hill village at dawn, where the militia hold the villagers in the square. An ally runs up to the second
cover beside the player. Three covers: a lookout on a rooftop, the officer and his man over the
kneeling villagers, who must not be hit, then a rifleman who comes out of the lanes as the player
reaches the last cover; 60 to 145 m as the game shows it.""",
  [mission("Rescue"),
   atmos(AmbientColor="#7A6E70", FogColor="#D8B8A8", FogDensity=0.004, SkyTopColor="#5A78B0", SkyHorizonColor="#F2C49A",
         SkyBottomColor="#A08878", Clouds=0.3, SkySeed=131, SunAngles=[-10, 100, 0], SunColor="#FFD0A0", SunIntensity=1.05)],
  ground("Scenery/GroundDirt", [380, 380], [[0, 70, 70]], 30, {"FlatBlend": 30, "Height": 2.0, "Seed": 132, "LowColor": "#9A8464", "HighColor": "#A89470"}),
  W, P, ["Covers/Sandstone", "Covers/CratePile", "Covers/SandbagWall"], "Covers/Sandstone",
  [nest("Props/House", f"House{i}", (x, 0, z), (0, yaw, 0)) for i, (x, z, yaw) in enumerate(houses)] + [
    # The villagers kneel to the side of their guards, clear of the lines of fire.
    nest("Characters/Hostage", "VillagerA", (18.5, 0, 84), (0, 200, 0)),
    nest("Characters/Hostage", "VillagerB", (20.5, 0, 82.5), (0, 210, 0)),
    nest("Characters/Hostage", "VillagerC", (19.5, 0, 86.5), (0, 190, 0)),
    nest("Characters/Ally", "Ally", (6, 0, -3), (0, 180, 0), components=[{"$type": "WaypointMover", "Path": {"ref": "AllyRun"}, "PlayOnStart": True,
         "WaypointEvents": [[], [{"method": "Sprint2Stop"}]]}]),
    path("AllyRun", [(6, -3), (16, 14)]),
    part("Well", "cyl", "Rock", (8, 0.4, 90), (1.6, 0.4, 1.6), collide=True),
    nest("Props/FlagPole", "SquareFlag", (2, 0, 84)),
    nest("Props/Truck", "MilitiaTruck", (30, 0, 90), (0, 200, 0)),
    nest("Props/Jeep", "MilitiaJeep", (-30, 0, 78), (0, 120, 0)),
    nest("Props/AdobeWall", "LaneWallA", (-28, 0, 110), (0, 90, 0)), nest("Props/AdobeWall", "LaneWallB", (-28, 0, 114), (0, 90, 0)),
    nest("Props/AdobeWall", "SquareWallA", (36, 0, 80), (0, 90, 0)), nest("Props/AdobeWall", "SquareWallB", (36, 0, 84), (0, 90, 0)),
    nest("Props/TentSand", "Market", (-4, 0, 76), (0, 170, 0)),
    nest("Props/CrateStack", "MarketCrates", (-12, 0, 80), (0, 30, 0)),
    road("Lane", [(20, -40), (8, 20), (4, 70), (0, 110), (-10, 150)], 4, "RoadSand"),
    scatter("Orchard", ["Scenery/OakTree", "Scenery/BroadleafTree", "Scenery/Bush"], 50, [260, 260], 133, inner=25,
            keep=keep_covers(W, 8, (0, 0, 60)) + [(h[0], h[1] - 60, 7) for h in houses] + [(14, 20, 14), (-14, -10, 8)], corridors=lines(W, P, (0, 0, 60)), center=(0, 0, 60)),
    scatter("Scrub", ["Scenery/DryBush", "Scenery/Rock"], 60, [240, 240], 134,
            keep=keep_covers(W, 6, (0, 0, 40)), corridors=lines(W, P, (0, 0, 40)), center=(0, 0, 40)),
    # Near: the village's edge where the covers stand, its outlying houses, hay, wood and fences.
    nest("Props/House", "EdgeHouseW", (-34, 0, 10), (0, 120, 0)), nest("Props/House", "EdgeHouseE", (34, 0, 16), (0, 240, 0)),
    bales("HayW", (-18, 0, 6), 20), bales("HayE", (26, 0, 4), -30), woodpile("Woodpile", (-14, 0, 22), 80),
    nest("Props/Fence", "FieldFenceA", (-20, 0, -7)), nest("Props/Fence", "FieldFenceB", (-26, 0, -7)),
    nest("Props/AdobeWall", "EdgeWallA", (24, 0, 22), (0, 90, 0)), nest("Props/AdobeWall", "EdgeWallB", (24, 0, 26), (0, 90, 0)),
    nest("Props/Barrel", "WaterButt", (19, 0, 2)), nest("Props/Crate", "EdgeCrate", (6, 0, 28), (0, 25, 0)),
    nest("Scenery/DryBush", "FieldBushA", (-3, 0, 6), (0, 30, 0)), nest("Scenery/DryBush", "FieldBushB", (7, 0, 24), (0, 100, 0)),
    nest("Scenery/Rock", "FieldStoneA", (3, 0, 20), (0, 60, 0)), nest("Scenery/Rock", "FieldStoneB", (-8, 0, 10), (0, 10, 0), 0.8),
    nest("Scenery/OakTree", "EdgeOakW", (-27, 0, 27), (0, 40, 0)), nest("Scenery/BroadleafTree", "EdgeTreeE", (31, 0, 34), (0, 200, 0)),
    # Middle: the militia's checkpoint by the jeep and the lanes round the square.
    nest("Props/SandbagLow", "CheckpointBags", (-24, 0, 70), (0, 80, 0)), nest("Props/BarrelGroup", "SquareDrums", (-30, 0, 88), (0, 30, 0)),
    nest("Props/Crate", "LaneCrate", (22, 0, 96), (0, 10, 0)), bales("HaySquare", (-20, 0, 100), 60),
    # Far: the wooded ridge above the village.
    scatter("RidgeTrees", ["Scenery/OakTree", "Scenery/BroadleafTree", "Scenery/PineTree", "Scenery/OakTree"], 40, [360, 40], 135,
            center=(0, 0, 175), scale=(1.0, 1.4)),
  ])
print("Village01 ok")
