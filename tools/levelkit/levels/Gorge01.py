"""A red-rock gorge at sunset: the longest shots of the campaign, across the chasm."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (-14, 0, 10)]
P = [((24, 0, 330), [{"enemy": "Enemies/Heavy"}]),
     ((-30, 0, 400), [{"enemy": "Enemies/Officer", "cam": True}])]
level("Gorge01", """The last stand in a red-rock gorge at sunset, with a gusting wind down the chasm. From the near rim two
covers look across the gorge at the rebels' cliff camp: a heavy in helmet and plates by the rope
bridge's far end, then the officer himself outside his tent; 660 to 780 m as the game shows it.""",
  [mission("Desert"), wind(0.9),
   atmos(AmbientColor="#88685C", FogColor="#D89C7C", FogDensity=0.0009, SkyTopColor="#3E4A86", SkyHorizonColor="#F6A060",
         SkyBottomColor="#A86A48", Clouds=0.35, SkySeed=191, SunAngles=[-6, 250, 0], SunColor="#FF9C60", SunIntensity=1.1)],
  ground("Scenery/GroundDesert", [1100, 1100], [[0, 0, 60], [0, 360, 120], [0, 180, 140]], 30,
         {"FlatBlend": 60, "Height": 4, "Seed": 192, "EdgeStart": 0.7, "LowColor": "#9E6A4E", "HighColor": "#B8845E"}),
  W, P, ["Covers/Sandstone", "Covers/Sandstone"], "Covers/SandbagStack",
  [
    # The gorge: a dark cut across the view, spanned by the bridge; its walls are tall rock.
    part("Chasm", "cube", "Soot", (0, 0.03, 170), (900, 0.02, 60), tint="#3A2A24"),
    part("River", "cube", "Water", (0, 0.05, 170), (900, 0.02, 8), tint="#5A6A70"),
    nest("Props/RopeBridge", "Bridge", (20, 0.4, 170), (0, 0, 0), [1, 1, 1.6]),
    nest("Scenery/SandstoneLarge", "WallA", (-90, 0, 150), (0, 10, 0), 5),
    nest("Scenery/SandstoneLarge", "WallB", (110, 0, 190), (0, 70, 0), 5.5),
    nest("Scenery/SandstoneLarge", "WallC", (-200, 0, 200), (0, 40, 0), 6),
    nest("Scenery/SandstoneLarge", "WallD", (220, 0, 150), (0, 20, 0), 6),
    nest("Scenery/SandstoneLarge", "ButteFar", (-160, 0, 560), (0, 30, 0), 5),
    nest("Scenery/SandstoneLarge", "ButteFarB", (150, 0, 520), (0, 60, 0), 5),
    # The rebels' camp on the far rim.
    nest("Props/TentSand", "OfficerTent", (-36, 0, 406), (0, 180, 0)),
    nest("Props/TentSand", "TentB", (-16, 0, 414), (0, 200, 0)),
    nest("Props/FlagPole", "CampFlag", (-24, 0, 410)),
    nest("Scenery/Campfire", "CampFire", (-26, 0, 396)),
    nest("Props/SandbagNest", "BridgeNest", (28, 0, 334), (0, 180, 0)),
    nest("Props/Jeep", "CampJeep", (10, 0, 380), (0, 80, 0)),
    nest("Props/CrateStack", "CampCrates", (-44, 0, 396), (0, 20, 0)),
    nest("Props/Watchtower", "RimTower", (60, 0, 360), (0, 190, 0)),
    # The near rim.
    nest("Scenery/SandstoneLarge", "NearRockA", (24, 0, 14), (0, 40, 0), 1.6),
    nest("Scenery/SandstoneLarge", "NearRockB", (-40, 0, 4), (0, 10, 0), 2.0),
    nest("Props/Tent", "OurTent", (10, 0, -14), (0, 20, 0)),
    scatter("Scrub", ["Scenery/DryBush", "Scenery/Sandstone", "Scenery/Cactus", "Scenery/Rock"], 120, [700, 600], 193,
            keep=keep_covers(W, 8, (0, 0, 200)) + [(0, -30, 60), (24, 130, 12), (-30, 200, 12)], corridors=lines(W, P, (0, 0, 200)), center=(0, 0, 200)),
    # Near, middle and far range as the scope sweeps them: the broken lip of each rim, boulders on
    # the slope down to the camp, and the camp's own clutter.
    scatter("NearField", ["Scenery/DryBush", "Scenery/Rock", "Scenery/Sandstone", "Scenery/DryBush", "Scenery/Cactus"], 80, [300, 70], 197,
            keep=keep_covers(W, 9, (0, 0, 55)) + [(24, -41, 12), (-40, -51, 12)], corridors=lines(W, P, (0, 0, 55)), center=(0, 0, 55)),
    scatter("NearLip", ["Scenery/Sandstone", "Scenery/Rock", "Scenery/DryBush", "Scenery/RockLarge", "Scenery/DryBush"], 110, [520, 60], 194,
            keep=keep_covers(W, 10, (0, 0, 125)) + [(20, 45, 10)], corridors=lines(W, P, (0, 0, 125)), center=(0, 0, 125)),
    scatter("FarLip", ["Scenery/Sandstone", "Scenery/RockLarge", "Scenery/Rock", "Scenery/DryBush"], 110, [520, 60], 195,
            keep=[(20, -45, 10)], corridors=lines(W, P, (0, 0, 225)), center=(0, 0, 225)),
    scatter("FarSlope", ["Scenery/DryBush", "Scenery/Rock", "Scenery/Cactus", "Scenery/Stump", "Scenery/Sandstone"], 90, [360, 160], 196,
            keep=[(24, -40, 12), (-30, 30, 14), (-26, -24, 8)], corridors=lines(W, P, (0, 0, 370)), center=(0, 0, 370)),
    nest("Props/BarrelGroup", "CampBarrels", (-6, 0, 404), (0, 30, 0)),
    nest("Props/AmmoBox", "CampAmmo", (-40, 0, 402), (0, 70, 0)),
    nest("Props/CarWreck", "CampWreck", (44, 0, 420), (0, 120, 0)),
    nest("Props/SandbagLow", "CampBags", (-34, 0, 392), (0, 0, 0)),
    nest("Props/CamoNet", "CampNet", (0, 0, 420), (0, 15, 0)),
    nest("Scenery/SandstoneLarge", "MidButte", (-120, 0, 330), (0, 80, 0), 3),
    nest("Scenery/SandstoneLarge", "MidButteB", (130, 0, 300), (0, 10, 0), 2.6),
    # Right beside the covers: the spotters' kit and the stones of the near rim.
    nest("Props/SandbagLow", "RimBags", (-24, 0, 2), (0, 20, 0)), nest("Props/AmmoBox", "RimAmmo", (7, 0, -4), (0, 30, 0)),
    nest("Props/Crate", "RimCrate", (-8, 0, -6), (0, 50, 0)), nest("Props/Jeep", "OurJeep", (-30, 0, -14), (0, 60, 0)),
    scatter("Rimside", ["Scenery/Rock", "Scenery/DryBush", "Scenery/Sandstone", "Scenery/DryBush", "Scenery/Cactus"], 34, [100, 34], 198,
            keep=keep_covers(W, 8, (0, 0, 8)) + [(10, -22, 6), (-30, -22, 5), (-24, -6, 3)], corridors=lines(W, P, (0, 0, 8)), center=(0, 0, 8)),
  ])
print("Gorge01 ok")
