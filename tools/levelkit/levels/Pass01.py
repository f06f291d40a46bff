"""A mountain pass in the snow: long shots across the valley at the pass fort."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (-16, 0, 10)]
P = [((30, 0, 250), [{}]),
     ((-40, 2.5, 300), [{"enemy": "Enemies/Heavy", "cam": True}])]
corr = lines(W, P, (0, 0, 150))
level("Pass01", """A mountain pass in deep snow on a clear cold morning, with a steady wind down the valley from the east.
From the pines on the near slope two covers look across the valley at the pass fort: a sentry by the
cabins below the road, then a heavy in helmet and plates on the roof of the pillbox that holds the
pass; 500 to 580 m as the game shows it.""",
  [mission("Snow"), wind(-0.8),
   atmos(AmbientColor="#8E9AAE", FogColor="#D8E2EE", FogDensity=0.0012, SkyTopColor="#3E6CB0", SkyHorizonColor="#DDE6F0",
         SkyBottomColor="#C4D0DC", Clouds=0.2, SkySeed=151, SunAngles=[-28, 130, 0], SunColor="#FFF6E8", SunIntensity=1.15)],
  ground("Scenery/Snow/GroundSnow", [900, 900], [[0, 0, 30], [-10, 280, 80], [30, 250, 40], [15, 125, 70], [-28, 155, 70], [8, 60, 50]], 120,
         {"FlatBlend": 60, "Height": 5, "Seed": 152, "EdgeStart": 0.45, "Features": 5}),
  W, P, ["Covers/Boulder", "Covers/Logs"], "Covers/Boulder",
  [
    nest("Props/Bunker", "Pillbox", (-40, 0, 300), (0, 185, 0)),
    nest("Props/Bunker", "PillboxB", (10, 0, 318), (0, 175, 0)),
    nest("Props/SandbagNest", "RoadNest", (-20, 0, 292), (0, 180, 0)),
    nest("Props/Snow/Cabin", "CabinA", (38, 0, 258), (0, 190, 0)),
    nest("Props/Snow/Cabin", "CabinB", (52, 0, 240), (0, 150, 0)),
    nest("Props/Truck", "SupplyTruck", (18, 0, 262), (0, 100, 0)),
    nest("Props/Jeep", "FortJeep", (-60, 0, 296), (0, 80, 0)),
    nest("Props/FlagPole", "FortFlag", (-30, 0, 310)),
    nest("Props/Watchtower", "FortTower", (-80, 0, 320), (0, 170, 0)),
    nest("Props/WireFence", "WireA", (-50, 0, 286)), nest("Props/WireFence", "WireB", (-46, 0, 286.3)),
    nest("Props/WireFence", "WireC", (-34, 0, 286), (0, 4, 0)), nest("Props/WireFence", "WireD", (-30, 0, 285.8)),
    road("PassRoad", [(200, 200), (80, 270), (0, 296), (-100, 300), (-250, 340)], 6, "RoadDirt"),
    pole_line("Wires", [(120, 250), (60, 282), (0, 310), (-60, 314), (-120, 322)]),
    nest("Scenery/Snow/SnowRock", "NearRockA", (14, 0, 8), (0, 40, 0), 1.4),
    nest("Scenery/Snow/SnowRock", "NearRockB", (-30, 0, 4), (0, 10, 0), 1.8),
    scatter("NearPines", ["Scenery/Snow/SnowPine", "Scenery/PineTall", "Scenery/Snow/SnowPine"], 60, [160, 60], 153,
            keep=keep_covers(W, 7, (0, 0, -10)), corridors=lines(W, P, (0, 0, -10)), center=(0, 0, -10), scale=(0.9, 1.5)),
    scatter("ValleyPines", ["Scenery/Snow/SnowPine", "Scenery/Snow/SnowPine", "Scenery/PineTall"], 260, [700, 420], 154,
            keep=keep_covers(W, 12, (0, 0, 150)) + [(30, 100, 30), (-40, 150, 30)], corridors=corr, center=(0, 0, 150), scale=(0.9, 1.6)),
    scatter("Rocks", ["Scenery/Snow/SnowRock", "Scenery/Snow/SnowRock", "Scenery/Stump"], 80, [600, 400], 155,
            keep=keep_covers(W, 8, (0, 0, 150)), corridors=corr, center=(0, 0, 150)),
    # Near: snowy stones, stumps and the patrol's gear on the slope before the covers.
    scatter("NearSnow", ["Scenery/Snow/SnowRock", "Scenery/Stump", "Scenery/Snow/SnowRock", "Scenery/Snow/SnowPine"], 40, [110, 44], 156,
            keep=keep_covers(W, 7, (0, 0, 16)) + [(14, -8, 3), (-30, -12, 4)], corridors=lines(W, P, (0, 0, 16)), center=(0, 0, 16), scale=(0.5, 1.0)),
    nest("Props/CrateStack", "Sledge", (-26, 0, 18), (0, 30, 0), 0.6), nest("Props/Crate", "PackCrate", (6, 0, -5), (0, 30, 0)),
  ])
print("Pass01 ok")
