"""A city at night from a park, through the night-vision scope: riflemen on the roofs."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (14, 0, 8), (-8, 0, 14)]
P = [((-12, 19.4, 112), [{"count": 2, "spread": (8, 2)}]),
     ((4, 19.4, 146), [{"enemy": "Enemies/Officer", "cam": True}]),
     ((-26, 0, 84), [{"offset": (4, 0, -8)}, {"offset": (8, 0, 8)}])]
corr = lines(W, P)
lamps = [nest("Props/City/StreetLamp", f"ParkLamp{i}", (x, 0, z), (0, yaw, 0)) for i, (x, z, yaw) in enumerate(
    [(-20, 6, 270), (24, 4, 90), (-20, 40, 270), (26, 38, 90), (-30, 70, 270), (30, 72, 90)])]
def bench(name, at, yaw):
    """A park bench: slats on two iron legs."""
    return empty(name, at, (0, yaw, 0), children=[
        part("Seat", "cube", "Timber", (0, 0.45, 0), (1.8, 0.08, 0.5)), part("Back", "cube", "Timber", (0, 0.75, 0.22), (1.8, 0.4, 0.06)),
        part("LegL", "cube", "Metal", (-0.75, 0.22, 0), (0.08, 0.45, 0.45)), part("LegR", "cube", "Metal", (0.75, 0.22, 0), (0.08, 0.45, 0.45))])


level("Rooftops01", """A city at night, seen through the night-vision scope from the park in the middle of the blocks. Three covers:
two riflemen on the roof of the flats across the square, an officer on the roof of the flats behind,
then two riflemen at the checkpoint down the avenue; 125 to 280 m as the game shows it.""",
  [mission("City", "NightDefaultMode"),
   atmos(AmbientColor="#3C4660", FogColor="#161C2C", FogDensity=0.0035, SkyTopColor="#04060E", SkyHorizonColor="#2A2A3C",
         SkyBottomColor="#0C0C14", Stars=True, SkySeed=111, SunAngles=[-40, 200, 0], SunColor="#9AAAD8", SunIntensity=0.5)],
  ground("Scenery/GroundForest", [520, 520], [[0, 60, 220]], 0, {"FlatBlend": 30, "Height": 0.0, "Seed": 112, "LowColor": "#3E5A34", "HighColor": "#4A6A3E"}),
  W, P, ["Covers/Barrier", "Covers/CratePile", "Covers/SandbagWall"], "Covers/Barrier",
  [
    # The square's far side: the flats with the roof men, the office tower behind.
    nest("Props/City/Apartments", "FlatsNorth", (-12, 0, 112)),
    nest("Props/City/OfficeTower", "OfficeNorth", (28, 0, 150)),
    nest("Props/City/Apartments", "FlatsNE", (4, 0, 146)),
    nest("Props/City/Highrise", "TowerNW", (-50, 0, 150)),
    nest("Props/City/Highrise", "TowerFar", (60, 0, 230)),
    nest("Props/City/OfficeTower", "OfficeFar", (-10, 0, 230)),
    nest("Props/City/Apartments", "FlatsWest", (-52, 0, 70), (0, 90, 0)),
    nest("Props/City/Apartments", "FlatsWestS", (-52, 0, 20), (0, 90, 0)),
    nest("Props/City/OfficeTower", "OfficeEast", (56, 0, 60)),
    nest("Props/City/Apartments", "FlatsEastS", (54, 0, 10), (0, 90, 0)),
    nest("Props/City/Highrise", "TowerSouth", (0, 0, -60)),
    nest("Props/City/Apartments", "FlatsSouthW", (-40, 0, -30)),
    nest("Props/City/Apartments", "FlatsSouthE", (36, 0, -32)),
    # The avenues round the park.
    nest("Props/City/Street", "AvenueW0", (-36, 0, 30)), nest("Props/City/Street", "AvenueW1", (-36, 0, 90)),
    nest("Props/City/Street", "AvenueE0", (40, 0, 30)), nest("Props/City/Street", "AvenueE1", (40, 0, 90)),
    nest("Props/City/Street", "CrossN0", (-30, 0, 96), (0, 90, 0)), nest("Props/City/Street", "CrossN1", (30, 0, 96), (0, 90, 0)),
    nest("Props/CarWreck", "WreckA", (-38, 0, 60), (0, 10, 0)), nest("Props/CarWreck", "WreckB", (42, 0, 84), (0, 170, 0)),
    nest("Props/Truck", "Bus", (20, 0, 98), (0, 90, 0)),
    nest("Props/SandbagWall", "Checkpoint", (-30, 0, 92), (0, 0, 0)),
    # The park: a fountain, benches of crates, lamps and trees kept off the lines of fire.
    part("FountainBasin", "cyl", "Concrete", (4, 0.3, 40), (7, 0.3, 7), collide=True),
    part("FountainWater", "cyl", "Water", (4, 0.55, 40), (6.4, 0.05, 6.4)),
    part("FountainColumn", "cyl", "ConcreteDark", (4, 1.6, 40), (0.8, 1.3, 0.8), collide=True),
    scatter("ParkTrees", ["Scenery/OakTree", "Scenery/BroadleafTree"], 26, [70, 90], 113,
            keep=keep_covers(W, 6, (0, 0, 40)) + [(4, 0, 8)], corridors=lines(W, P, (0, 0, 40)), center=(0, 0, 40)),
    scatter("Hedges", ["Scenery/Bush"], 40, [70, 90], 114, keep=keep_covers(W, 4, (0, 0, 40)), corridors=lines(W, P, (0, 0, 40)), center=(0, 0, 40)),
    # Near: the park round the covers, its benches, beds and bins.
    bench("BenchA", (-16, 0, 4), 80), bench("BenchB", (24, 0, 14), -70), bench("BenchC", (-20, 0, 30), 100),
    nest("Props/Barrel", "Bin", (6, 0, -5)), nest("Props/SandbagLow", "ParkBags", (28, 0, 28), (0, -20, 0)),
    scatter("ParkBeds", ["Scenery/Bush", "Scenery/Bush", "Scenery/Rock"], 30, [90, 36], 115,
            keep=keep_covers(W, 6, (0, 0, 12)) + [(-16, -8, 3), (24, 2, 3), (-20, 18, 3), (4, 28, 9)], corridors=lines(W, P, (0, 0, 12)), center=(0, 0, 12)),
  ] + lamps)
print("Rooftops01 ok")
