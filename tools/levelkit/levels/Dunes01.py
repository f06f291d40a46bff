"""A sand sea at noon: a supply lorry racing for the wells and a heavy at the oasis."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (16, 0, 8), (-4, 0, 18)]
P = [((-26, 3.0, 98), [{}]),
     ((26, 0, 118), [{"cam": True}]),
     ((-8, 0, 150), [{"enemy": "Enemies/Heavy"}])]
corr = lines(W, P)
lorry = vehicle("Vehicles/Truck", "Lorry", (60 - 26, 0, 150 - 118), -140, "Track", 2)
level("Dunes01", """A sand sea at noon with a light wind from the west. Three covers among the dunes: a rifleman on a dune
crest, then the escort of a supply lorry that drives off along the track for the wells the moment he
comes alive (stop him before it reaches the barrier), then a heavy in helmet and plates by the oasis;
200 to 260 m as the game shows it.""",
  [mission("Desert"), wind(0.6),
   atmos(AmbientColor="#7A6E60", FogColor="#CDB894", FogDensity=0.0016, SkyTopColor="#3C78C8", SkyHorizonColor="#DCCBA8",
         SkyBottomColor="#B89C70", Clouds=0.15, SkySeed=141, SunAngles=[-40, 150, 0], SunColor="#FFEAC8", SunIntensity=1.05)],
  ground("Scenery/GroundDesert", [520, 520], [[0, 80, 110]], 26, {"FlatBlend": 40, "Height": 5, "Seed": 142, "LowColor": "#B88E5C", "HighColor": "#CCA46E"}),
  W, P, ["Covers/Sandstone", "Covers/Sandbags", "Covers/Sandstone"], "Covers/SandbagStack",
  [
    nest("Props/Dune", "CrestDune", (-26, 0, 102), (0, 10, 0)),
    nest("Props/Dune", "DuneB", (58, 0, 62), (0, -30, 0), 1.3),
    nest("Props/Dune", "DuneC", (-50, 0, 60), (0, 40, 0), 1.5),
    nest("Props/Dune", "DuneD", (10, 0, 200), (0, 0, 0), 2.0),
    nest("Props/Dune", "DuneE", (-60, 0, 160), (0, 70, 0), 1.8),
    nest("Props/Dune", "DuneF", (70, 0, 180), (0, 20, 0), 1.6),
    path("Track", [(60, 150), (40, 126), (18, 112), (-10, 104), (-40, 110), (-70, 130)]),
    road_end("WellsBarrier", (-66, 126), -56),
    road("TrackRoad", [(60, 150), (40, 126), (18, 112), (-10, 104), (-40, 110), (-70, 130)], 4.5, "RoadSand"),
    # The oasis: palms round a pool, the well and the heavy's tent.
    part("Pool", "cyl", "Water", (-2, 0.04, 158), (14, 0.05, 9)),
    nest("Scenery/PalmTree", "PalmA", (-14, 0, 160), (0, 30, 0)), nest("Scenery/PalmTree", "PalmB", (8, 0, 164), (0, 140, 0), 1.2),
    nest("Scenery/PalmTree", "PalmC", (-4, 0, 168), (0, 250, 0)), nest("Scenery/PalmTree", "PalmD", (14, 0, 154), (0, 80, 0), 0.9),
    nest("Props/TentSand", "OasisTent", (-18, 0, 150), (0, 160, 0)),
    nest("Props/Truck", "OasisTruck", (16, 0, 144), (0, 120, 0)),
    nest("Props/CamoNet", "OasisNet", (-24, 0, 140), (0, 20, 0)),
    nest("Props/CarWreck", "Wreck", (24, 0, 40), (0, 45, 0)),
    nest("Props/SandbagNest", "OldNest", (-20, 0, 30), (0, 10, 0)),
    scatter("Stones", ["Scenery/Sandstone", "Scenery/DryBush", "Scenery/Cactus"], 60, [300, 300], 143,
            keep=keep_covers(W, 8, (0, 0, 80)) + [(-26, 18, 12), (26, 38, 8), (-8, 70, 8)], corridors=lines(W, P, (0, 0, 80)), center=(0, 0, 80)),
    # Near, middle and far range: scrub and stones on the slopes before the covers and round the oasis.
    scatter("NearScrub", ["Scenery/DryBush", "Scenery/Sandstone", "Scenery/DryBush", "Scenery/Rock"], 70, [220, 90], 144,
            keep=keep_covers(W, 9, (0, 0, 45)) + [(-26, 57, 12), (26, -5, 8), (-20, -15, 8)], corridors=lines(W, P, (0, 0, 45)), center=(0, 0, 45)),
    scatter("FarStones", ["Scenery/Sandstone", "Scenery/Cactus", "Scenery/DryBush", "Scenery/SandstoneLarge"], 60, [360, 150], 145,
            keep=[(-2, -62, 16), (-18, -70, 8), (16, -76, 8)], corridors=lines(W, P, (0, 0, 220)), center=(0, 0, 220)),
    nest("Props/BarrelGroup", "OasisDrums", (-10, 0, 146), (0, 40, 0)),
    nest("Props/CrateStack", "OasisCrates", (22, 0, 150), (0, 15, 0)),
    # Beside the covers: the patrol's camp on the sand, scrub and stones.
    nest("Props/TentSand", "PatrolTent", (-24, 0, -4), (0, 20, 0)), nest("Props/Jeep", "PatrolJeep", (30, 0, -6), (0, 230, 0)),
    nest("Props/Crate", "PatrolCrate", (-9, 0, -5), (0, 30, 0)), nest("Props/Barrel", "WaterDrum", (8, 0, -5)),
    nest("Props/SandbagLow", "PatrolBags", (-16, 0, 20), (0, 70, 0)),
    scatter("CampScrub", ["Scenery/DryBush", "Scenery/Sandstone", "Scenery/DryBush", "Scenery/Cactus", "Scenery/Rock"], 34, [110, 34], 146,
            keep=keep_covers(W, 8, (0, 0, 8)) + [(-24, -12, 6), (30, -14, 6), (-16, 12, 4)], corridors=lines(W, P, (0, 0, 8)), center=(0, 0, 8)),
    # Far: palms and scrub round the wells beyond the oasis.
    scatter("WellPalms", ["Scenery/PalmTree", "Scenery/DryBush", "Scenery/PalmTree", "Scenery/Sandstone"], 24, [200, 40], 147,
            keep=[(-2, -20, 14), (-18, -28, 6), (16, -34, 6)], center=(0, 0, 186)),
  ], position_extras={1: [lorry]})
print("Dunes01 ok")
