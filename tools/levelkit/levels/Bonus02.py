"""A bonus round at night in a smugglers' cove, through the night-vision scope."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

H = 1.0
W = [(0, H, 0), (-12, H, 8)]
P = [((8, H, 62), [{"count": 2, "spread": (4, 2)}]),
     ((-14, H + 0.5, 84), [{"cam": True}])]
drums = [nest("Props/ExplosiveBarrel", n, p) for n, p in [("DrumA", (0, 0, 0)), ("DrumB", (0.7, 0, 0.4)), ("DrumC", (0.1, 0, 0.9))]]
chests = [nest("Props/Chest", "ChestBoathouse", (3, H, 60), (0, 160, 0)),
          nest("Props/Chest", "ChestJetty", (-10, H + 0.5, 86), (0, 200, 0)),
          nest("Props/Chest", "ChestBoat", (16, H, 66), (0, 190, 0))]
level("Bonus02", """A bonus round in a smugglers' cove at night, seen through the night-vision scope: a boathouse, a jetty
and launches drawn up on the sand. Three chests of contraband to shoot open; two smugglers by the
boathouse stand beside three red drums that take them both once all three are shot, and one more
waits on the jetty; 125 to 150 m as the game shows it.""",
  [bonus("NightDefaultMode"), drum_group([f"DrumPile/{d['name']}" for d in drums]),
   atmos(AmbientColor="#36465E", FogColor="#121A2A", FogDensity=0.005, SkyTopColor="#02040A", SkyHorizonColor="#162238",
         SkyBottomColor="#06080E", Stars=True, SkySeed=161, SunAngles=[-30, 210, 0], SunColor="#9CB0E0", SunIntensity=0.5)],
  nest("Scenery/GroundDesert", "Ground", (0, H, 0), components=[{"$type": "TerrainPatch", "Size": [120, 80], "FlatZones": [[0, 5, 24]],
       "EdgeRise": -7, "EdgeStart": 0.5, "FlatBlend": 15, "Height": 2.0, "Seed": 162, "LowColor": "#B8A47E", "HighColor": "#C8B48C"}]),
  W, P, ["Covers/Sandstone"], "Covers/Sandbags",
  [
    nest("Scenery/Island/Sea", "Sea", (0, 0, 40)),
    nest("Scenery/GroundDesert", "FarShore", (0, H, 100), components=[{"$type": "TerrainPatch", "Size": [200, 90], "FlatZones": [[0, -30, 40]],
         "EdgeRise": -7, "EdgeStart": 0.4, "FlatBlend": 15, "Height": 6, "Seed": 163, "LowColor": "#B0A078", "HighColor": "#7E8A58"}]),
    empty("DrumPile", (12.5, H, 63), children=drums),
    nest("Props/Island/StiltHut", "Boathouse", (6, H, 68), (0, 10, 0), 1.4),
    nest("Props/Island/Jetty", "Jetty", (-14, H - 0.6, 84), (0, 180, 0)),
    nest("Props/Island/Boat", "LaunchA", (18, 0.2, 62), (0, 70, 0)),
    nest("Props/Island/Boat", "LaunchB", (-4, 0, 76), (0, 100, 0)),
    nest("Props/CrateStack", "Contraband", (0, H, 66), (0, 30, 0)),
    nest("Scenery/Campfire", "BeachFire", (-4, H, 62)),
    nest("Props/FloodLight", "JettyLight", (-18, H, 80), (0, 160, 0)),
    nest("Props/Tent", "SmugglersTent", (24, H, 74), (0, 200, 0)),
    nest("Scenery/PalmTree", "PalmA", (-24, H, 92), (0, 20, 0)), nest("Scenery/PalmTree", "PalmB", (28, H, 86), (0, 140, 0), 1.2),
    nest("Scenery/PalmTree", "PalmC", (-20, H, -6), (0, 70, 0)), nest("Scenery/PalmTree", "PalmD", (18, H, -10), (0, 200, 0), 0.9),
    nest("Scenery/Rock", "RockA", (10, H, 12), (0, 30, 0), 1.4),
    # Near: the beach the covers stand on, a rowing boat drawn up and the smugglers' leavings.
    nest("Props/Island/Boat", "DrawnUp", (15, H, 3), (0, 60, 0)),
    nest("Props/Crate", "BeachCrate", (-6, H, -6), (0, 20, 0)),
    nest("Props/Barrel", "BeachDrum", (6, H, -6)),
    scatter("NearShore", ["Scenery/Rock", "Scenery/Bush", "Scenery/Rock", "Scenery/DryBush"], 26, [110, 30], 164,
            keep=keep_covers(W, 8, (0, 0, 8)) + [(15, -5, 5)], corridors=lines(W, P, (0, 0, 8)), center=(0, 0, 8)),
    # Middle: the far shore round the smugglers, rocks along the waterline and their stores.
    nest("Props/BarrelGroup", "Stores", (-24, H, 72), (0, 40, 0)),
    nest("Props/Crate", "StoreCrate", (26, H, 66), (0, 15, 0)),
    nest("Props/SandbagLow", "Sacks", (-2, H, 72), (0, 10, 0)),
    scatter("FarShoreRocks", ["Scenery/Rock", "Scenery/RockLarge", "Scenery/Bush", "Scenery/Rock"], 26, [160, 22], 165,
            keep=[(8, 0, 6), (-14, 22, 6), (-14, 16, 6), (6, 6, 6), (18, 0, 5)], corridors=lines(W, P, (0, 0, 62)), center=(0, 0, 62), scale=(0.6, 1.2),
            ground="FarShore"),
    # Far: palms up the far shore and rocks standing out at the cove's mouth.
    scatter("FarPalms", ["Scenery/PalmTree", "Scenery/PalmTree", "Scenery/Bush", "Scenery/RockLarge"], 30, [180, 40], 166,
            keep=[(-14, -28, 8), (8, -46, 6)], center=(0, 0, 112), ground="FarShore"),
    nest("Scenery/RockLarge", "StackA", (-62, -0.6, 64), (0, 20, 0), 3),
    nest("Scenery/RockLarge", "StackB", (70, -0.6, 48), (0, 70, 0), 3.4),
    nest("Scenery/RockLarge", "StackC", (-90, -0.6, 30), (0, 130, 0), 2.4),
  ] + chests)
print("Bonus02 ok")
