"""A bonus round on a frozen lake: ice-fishing huts, chests on the ice, a lone fuel drum."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (14, 0, 8)]
P = [((-6, 0, 74), [{}]),
     ((20, 0, 98), [{"template": "Enemies/DoubleShotPair", "name": "IcePair", "turn": 180}])]
level("Bonus03", """A bonus round on a frozen lake under a pale winter sun: ice-fishing huts, sledges of crates and chests
left on the ice. A rifleman guards the first chest; two more stand lined up by the far huts for one
round, beside a lone fuel drum that takes everyone with it; 145 to 180 m as the game shows it.""",
  [bonus(),
   atmos(AmbientColor="#98A4B6", FogColor="#DDE6EE", FogDensity=0.003, SkyTopColor="#6E90C0", SkyHorizonColor="#E4EBF2",
         SkyBottomColor="#C8D4DE", Clouds=0.6, SkySeed=171, SunAngles=[-14, 200, 0], SunColor="#FFF0DC", SunIntensity=1.0)],
  ground("Scenery/Snow/GroundSnow", [420, 420], [[0, 70, 90]], 40, {"FlatBlend": 40, "Height": 3, "Seed": 172, "EdgeStart": 0.5}),
  W, P, ["Covers/Logs"], "Covers/Boulder",
  [
    part("LakeIce", "cyl", "Ice", (4, 0.03, 82), (110, 0.03, 70)),
    nest("Props/Snow/Cabin", "HutA", (-14, 0, 82), (0, 170, 0), 0.6),
    nest("Props/Snow/Cabin", "HutB", (28, 0, 104), (0, 200, 0), 0.6),
    nest("Props/Snow/Cabin", "HutC", (44, 0, 90), (0, 150, 0), 0.6),
    nest("Props/Chest", "ChestIce", (-1, 0, 76), (0, 170, 0)),
    nest("Props/Chest", "ChestHut", (26, 0, 99), (0, 200, 0)),
    nest("Props/Chest", "ChestSledge", (8, 0, 88), (0, 185, 0)),
    nest("Props/ExplosiveBarrel", "Drum", (15.5, 0, 100)),
    nest("Props/CrateStack", "Sledge", (10, 0, 92), (0, 80, 0), 0.7),
    nest("Props/Jeep", "IceJeep", (-24, 0, 96), (0, 60, 0)),
    nest("Scenery/Campfire", "IceFire", (-8, 0, 88)),
    scatter("ShorePines", ["Scenery/Snow/SnowPine", "Scenery/Snow/SnowPine", "Scenery/Snow/SnowRock"], 160, [380, 380], 173, inner=70,
            corridors=lines(W, P, (0, 0, 80)), center=(0, 0, 80), scale=(0.9, 1.5)),
    scatter("NearPines", ["Scenery/Snow/SnowPine", "Scenery/Snow/SnowRock"], 30, [100, 40], 174,
            keep=keep_covers(W, 7, (0, 0, -14)), corridors=lines(W, P, (0, 0, -14)), center=(0, 0, -14)),
  ])
print("Bonus03 ok")
