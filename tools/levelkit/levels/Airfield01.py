"""A desert airstrip at dawn: a jeep racing for the transport plane."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (18, 0, 6), (-6, 0, 16)]
P = [((-24, 6.15, 150), [{}]),
     ((30, 0, 176), [{}]),
     ((-10, 0, 214), [{"enemy": "Enemies/Officer"}, {"offset": (4, 0, 1)}])]
jeep = vehicle("Vehicles/Jeep", "StaffJeep", (80 - 30, 0, 200 - 176), -90, "Taxiway", 2)
level("Airfield01", """A desert airstrip at dawn, the windsock stiff in a wind from the west. Three covers behind the perimeter:
a lookout on the control tower's deck, a guard at the fuel bowser whose jeep races down the taxiway
for the plane as he comes alive (stop him before it reaches the barrier), then the officer and his
man at the steps of the transport plane; 300 to 400 m as the game shows it.""",
  [mission("Desert"), wind(0.6),
   atmos(AmbientColor="#80727A", FogColor="#E2C4A8", FogDensity=0.0022, SkyTopColor="#4C6AA8", SkyHorizonColor="#F6C890",
         SkyBottomColor="#B89A80", Clouds=0.25, SkySeed=181, SunAngles=[-12, 80, 0], SunColor="#FFD6A0", SunIntensity=1.15)],
  ground("Scenery/GroundDesert", [700, 700], [[0, 150, 240]], 30, {"FlatBlend": 40, "Height": 2.5, "Seed": 182, "LowColor": "#C8A678", "HighColor": "#D6B888"}),
  W, P, ["Covers/SandbagWall", "Covers/Barrier", "Covers/Sandbags"], "Covers/SandbagStack",
  [
    # The runway runs across the view; the apron and buildings lie beyond it.
    part("Runway", "cube", "Asphalt", (0, 0.02, 120), (500, 0.04, 30), extra=[tex("Streaks", 0.2, 30, 183)]),
    part("CentreLine", "cube", "RoadLine", (0, 0.045, 120), (480, 0.01, 0.5)),
    part("Apron", "cube", "Concrete", (0, 0.02, 190), (180, 0.04, 60), extra=[tex("Noise", 0.15, 12, 184)]),
    road("TaxiRoad", [(80, 200), (50, 200), (20, 204), (0, 214), (-40, 214)], 8, "Asphalt"),
    path("Taxiway", [(80, 200), (50, 200), (20, 204), (0, 214), (-40, 214)]),
    road_end("PlaneBarrier", (-28, 214), 90),
    nest("Props/Airfield/ControlTower", "Tower", (-24, 0, 153.1), (0, 0, 0)),
    nest("Props/Airfield/Hangar", "HangarA", (60, 0, 240), (0, 180, 0)),
    nest("Props/Airfield/Hangar", "HangarB", (110, 0, 236), (0, 180, 0)),
    nest("Props/Airfield/Plane", "Transport", (-14, 0, 226), (0, 90, 0)),
    nest("Props/Airfield/Windsock", "Windsock", (40, 0, 140)),
    nest("Props/Truck", "FuelBowser", (34, 0, 182), (0, 100, 0)),
    nest("Props/BarrelGroup", "FuelDrums", (24, 0, 180), (0, 20, 0)),
    nest("Props/CrateStack", "Cargo", (-30, 0, 204), (0, 10, 0)),
    nest("Props/Tent", "CrewTent", (-60, 0, 180), (0, 160, 0)),
    nest("Props/CamoNet", "Net", (-50, 0, 196), (0, 0, 0)),
    nest("Props/Harbour/ContainerBlue", "Store", (-80, 0, 200), (0, 90, 0)),
    # The perimeter on the near side.
    nest("Props/WireFence", "WireA", (-20, 0, 40)), nest("Props/WireFence", "WireB", (-16, 0, 40.2)),
    nest("Props/WireFence", "WireC", (20, 0, 44), (0, 3, 0)), nest("Props/WireFence", "WireD", (30, 0, 44)),
    nest("Props/Watchtower", "GateTower", (-40, 0, 30), (0, 160, 0)),
    nest("Props/Jeep", "PatrolJeep", (40, 0, 20), (0, 210, 0)),
    pole_line("Wires", [(-60, -20), (-64, 40), (-70, 100), (-80, 170)]),
    scatter("Scrub", ["Scenery/DryBush", "Scenery/Sandstone", "Scenery/Cactus", "Scenery/DryBush"], 90, [500, 500], 185,
            keep=keep_covers(W, 8, (0, 0, 150)) + [(0, -30, 20), (0, 40, 40)], corridors=lines(W, P, (0, 0, 150)), center=(0, 0, 150)),
    # The field between the fence and the apron, and the far side of the runway.
    scatter("FieldScrub", ["Scenery/DryBush", "Scenery/Rock", "Scenery/DryBush", "Scenery/Sandstone"], 80, [280, 90], 186,
            keep=keep_covers(W, 9, (0, 0, 95)) + [(40, 45, 8), (-40, 45, 6)], corridors=lines(W, P, (0, 0, 95)), center=(0, 0, 95)),
    scatter("FarScrub", ["Scenery/DryBush", "Scenery/Sandstone", "Scenery/Cactus"], 60, [420, 80], 187,
            corridors=lines(W, P, (0, 0, 290)), center=(0, 0, 290)),
    # Near: the picket the covers belong to, inside the wire.
    nest("Props/Tent", "PicketTent", (-22, 0, -6), (0, 30, 0)), nest("Props/SandbagLow", "PicketBags", (30, 0, 12), (0, -15, 0)),
    nest("Props/Crate", "PicketCrate", (-10, 0, -4), (0, 20, 0)), nest("Props/AmmoBox", "PicketAmmo", (8, 0, -5), (0, 60, 0)),
    nest("Props/BarrelGroup", "PicketDrums", (-18, 0, 14), (0, 10, 0)), nest("Props/FlagPole", "PicketMast", (-28, 0, 4)),
    nest("Props/CrateStack", "PicketStores", (10, 0, 30), (0, 15, 0)), nest("Props/Barrel", "PicketDrumA", (-15, 0, 30)),
    nest("Props/BarrelBlue", "PicketDrumB", (-16.2, 0, 31), (0, 40, 0)), nest("Props/CarWreck", "OldWreck", (34, 0, 28), (0, 70, 0)),
    scatter("NearScrub", ["Scenery/DryBush", "Scenery/Rock", "Scenery/Sandstone", "Scenery/DryBush", "Scenery/Cactus"], 60, [120, 44], 188,
            keep=keep_covers(W, 9, (0, 0, 14)) + [(-22, -20, 6), (40, 6, 8), (-18, 0, 4), (10, 16, 4), (-15, 16, 3), (34, 14, 5)],
            corridors=lines(W, P, (0, 0, 14)), center=(0, 0, 14)),
    # Middle: lights along both edges of the runway, and the apron's carts and stores.
    empty("RunwayLights", children=[part(f"Light{'N' if z > 120 else 'S'}{i}", "cube", "LampGlow", (-200 + 20 * i, 0.15, z), (0.35, 0.3, 0.35))
                                    for z in (104.5, 135.5) for i in range(21)]),
    nest("Props/CrateStack", "ApronCargo", (60, 0, 196), (0, 30, 0)), nest("Props/BarrelGroup", "ApronDrums", (-50, 0, 214), (0, 50, 0)),
    nest("Props/Jeep", "ApronCart", (8, 0, 186), (0, 70, 0)), nest("Props/Harbour/ContainerGreen", "StoreB", (-80, 0, 186), (0, 90, 0)),
    nest("Props/Works/FuelTank", "FuelTankA", (140, 0, 206), scale=0.8), nest("Props/Works/FuelTank", "FuelTankB", (154, 0, 214), scale=0.8),
    # Far: hills of rock and scrub behind the hangars.
    scatter("FarHills", ["Scenery/SandstoneLarge", "Scenery/Sandstone", "Scenery/DryBush", "Scenery/SandstoneLarge"], 40, [500, 60], 189,
            center=(0, 0, 330), scale=(1.2, 2.4)),
  ], position_extras={1: [jeep]})
print("Airfield01 ok")
