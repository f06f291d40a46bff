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
  ] + chests)
print("Bonus02 ok")
