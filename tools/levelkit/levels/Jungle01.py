"""A jungle river camp under a misty morning, through the thermal scope."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (-12, 0, 9), (10, 0, 17)]
P = [((6, 0, 64), [{"count": 2, "spread": (6, 2)}]),
     ((-22, 0, 99), [{"template": "Enemies/SoldierPatrol", "name": "BankPatrol"}]),
     ((14, 1.52, 117.4), [{}, {"offset": (-3, -1.52, -40)}])]
corr = lines(W, P)
level("Jungle01", """A river camp deep in the jungle on a misty morning, seen through the thermal scope: stilt huts on the
far bank, a plank bridge over the brown water, palms and broadleaf trees all around. Three covers: two
riflemen by the landing, a sentry walking his beat along the bank, then a lookout on a hut's deck and a
rifleman on the path below it; 120 to 200 m as the game shows it.""",
  [mission("Forest", "TrijiconThermal"),
   atmos(AmbientColor="#5E6E5A", FogColor="#9AA894", FogDensity=0.0075, SkyTopColor="#7D93A0", SkyHorizonColor="#C8D0C0",
         SkyBottomColor="#6E7A66", Clouds=0.8, SkySeed=101, SunAngles=[-25, 60, 0], SunColor="#F0F0D8", SunIntensity=0.9)],
  ground("Scenery/GroundForest", [440, 440], [[0, 70, 85]], 24, {"FlatBlend": 25, "Height": 2.5, "Seed": 102}),
  W, P, ["Covers/Logs", "Covers/Boulder", "Covers/Logs"], "Covers/Boulder",
  [
    # The river: a strip of brown water across the clearing, the bridge over it.
    part("River", "cube", "Water", (0, 0.05, 80), (400, 0.1, 16), tint="#6E7A52"),
    nest("Props/RopeBridge", "Bridge", (-2, 0.6, 80), (0, 0, 0), [1, 1, 0.42]),
    nest("Props/Island/StiltHut", "HutDeck", (14, 0, 118)),
    nest("Props/Island/StiltHut", "HutB", (-4, 0, 124), (0, 20, 0)),
    nest("Props/Island/StiltHut", "HutC", (30, 0, 112), (0, -30, 0)),
    nest("Props/Island/Boat", "Canoe", (10, 0, 76), (0, 80, 0), 0.8),
    nest("Props/Island/Boat", "CanoeB", (-30, 0, 82), (0, 100, 0), 0.8),
    nest("Props/Island/Jetty", "Landing", (8, 0.3, 70), (0, 180, 0), [1, 1, 0.5]),
    nest("Props/CrateStack", "LandingCrates", (0, 0, 66), (0, 15, 0)),
    nest("Props/Tent", "CampTent", (14, 0, 58), (0, 200, 0)),
    nest("Props/CamoNet", "Net", (-6, 0, 60), (0, 10, 0)),
    nest("Scenery/Campfire", "Fire", (2, 0, 100)),
    scatter("Canopy", ["Scenery/BroadleafTree", "Scenery/PalmTree", "Scenery/OakTree", "Scenery/PalmTree"], 200, [320, 320], 103,
            keep=keep_covers(W, 7) + [(6, 64, 14), (-22, 99, 12), (14, 118, 12), (0, 80, 10)], corridors=corr, scale=(0.9, 1.5)),
    scatter("Undergrowth", ["Scenery/Bush", "Scenery/Bush", "Scenery/Rock", "Scenery/Stump"], 140, [240, 240], 104,
            keep=keep_covers(W, 4), corridors=corr),
    # Near: thick growth, fallen palms' stumps and stones close about the covers.
    scatter("NearGrowth", ["Scenery/Bush", "Scenery/Bush", "Scenery/Rock", "Scenery/Stump", "Scenery/PalmTree"], 48, [110, 40], 105,
            keep=keep_covers(W, 6, (0, 0, 12)), corridors=lines(W, P, (0, 0, 12)), center=(0, 0, 12)),
    nest("Props/AmmoBox", "PackAmmo", (-5, 0, -4), (0, 20, 0)), nest("Props/Crate", "PackCrate", (6, 0, -6), (0, 40, 0)),
  ])
print("Jungle01 ok")
