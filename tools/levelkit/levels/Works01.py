"""A bombed-out works at dusk: the chimney, the fuel tanks, a mined lorry and the drum store."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (-14, 0, 8), (8, 0, 16)]
P = [((10, 0, 62), [{"count": 2, "spread": (5, 2)}]),
     ((-22, 0, 88), [{}]),
     ((16, 0, 112), [{"template": "Enemies/DoubleShotPair", "name": "GatePair", "turn": 180}])]
drums = [nest("Props/ExplosiveBarrel", n, p) for n, p in [("DrumA", (0, 0, 0)), ("DrumB", (0.75, 0, 0.35)), ("DrumC", (0.2, 0, 1.0)), ("DrumD", (-0.6, 0, 0.6))]]
corr = lines(W, P)


def pipes(name, at, yaw):
    """Three rusty pipes left lying in a stack."""
    return empty(name, at, (0, yaw, 0), children=[
        part("Pipe0", "cyl", "Rust", (-0.5, 0.4, 0), (0.8, 3, 0.8), rot=(90, 0, 0)),
        part("Pipe1", "cyl", "Rust", (0.5, 0.4, 0.4), (0.8, 3, 0.8), rot=(90, 0, 0)),
        part("Pipe2", "cyl", "Rust", (0, 1.1, 0.2), (0.8, 3, 0.8), rot=(90, 0, 0))])
level("Works01", """A bombed-out works at dusk: a brick chimney, white fuel tanks, saw-roofed sheds in ruins, rubble. Three
covers: two riflemen by the drum store (shoot the four red drums and the blast takes them both), a
rifleman beside a lorry parked on a mine, then two guards lined up in the gateway for one round; 120
to 190 m as the game shows it.""",
  [mission("RuinedCity"), drum_group([f"DrumStore/{d['name']}" for d in drums]),
   atmos(AmbientColor="#6E5E5C", FogColor="#B08878", FogDensity=0.0045, SkyTopColor="#3A3E5E", SkyHorizonColor="#E09060",
         SkyBottomColor="#5A4A44", Clouds=0.6, SkySeed=121, SunAngles=[-8, 240, 0], SunColor="#FFA070", SunIntensity=0.95)],
  ground("Scenery/GroundDirt", [400, 400], [[0, 60, 80]], 16, {"FlatBlend": 30, "Height": 1.2, "Seed": 122, "LowColor": "#6A625A", "HighColor": "#847A6C"}),
  W, P, ["Covers/Barrier", "Covers/SandbagWall", "Covers/CratePile"], "Covers/SandbagStack",
  [
    empty("DrumStore", (15.5, 0, 63), children=drums),
    nest("Props/MineScene", "MinedLorry", (-16, 0, 86), (0, -20, 0)),
    nest("Props/Works/Chimney", "Chimney", (-30, 0, 130)),
    nest("Props/Works/FuelTank", "TankA", (40, 0, 90)),
    nest("Props/Works/FuelTank", "TankB", (52, 0, 110), scale=0.8),
    nest("Props/Works/Shed", "ShedWest", (-40, 0, 100), (0, 90, 0)),
    nest("Props/Works/Shed", "ShedNorth", (6, 0, 134), (0, 0, 0)),
    nest("Props/Ruins/ShellBlock", "ShellA", (-48, 0, 40), (0, 20, 0)),
    nest("Props/Ruins/ShellBlock", "ShellB", (48, 0, 40), (0, -30, 0)),
    nest("Props/Wall", "GateWallL", (8, 0, 115), (0, 0, 0)), nest("Props/Wall", "GateWallR", (24, 0, 115), (0, 0, 0)),
    nest("Props/FlagPole", "GateFlag", (27, 0, 114)),
    nest("Props/RuinedWall", "YardWallA", (-6, 0, 70), (0, 10, 0)),
    nest("Props/RuinedWall", "YardWallB", (28, 0, 66), (0, -80, 0)),
    nest("Props/CrateStack", "StoreCrates", (4, 0, 66), (0, 20, 0)),
    nest("Props/BarrelGroup", "OldDrums", (-30, 0, 60)),
    nest("Props/CarWreck", "WreckA", (-8, 0, 30), (0, 60, 0)),
    nest("Props/Truck", "BurntTruck", (30, 0, 30), (0, 140, 0)),
    pole_line("Wires", [(-26, -20), (-28, 20), (-30, 60), (-34, 100)]),
    road("Yard", [(14, -40), (10, 20), (12, 70), (16, 120), (18, 160)], 6, "Asphalt"),
    scatter("Rubble", ["Scenery/Ruins/Rubble", "Scenery/Rock", "Scenery/DryBush"], 60, [220, 220], 123,
            keep=keep_covers(W, 7) + [(15, 63, 6), (-16, 86, 8), (16, 112, 8)], corridors=corr, center=(0, 0, 0)),
    # Near: the yard the covers stand in, its pipes, pallets and drums, and rubble either side.
    pipes("PipesWest", (-24, 0, 14), 20), pipes("PipesEast", (24, 0, 2), -65),
    nest("Props/Crate", "Pallet", (-7, 0, -5), (0, 25, 0)), nest("Props/Barrel", "YardDrum", (16, 0, 10)),
    nest("Props/BarrelBlue", "YardDrumB", (17, 0, 11.2), (0, 30, 0)), nest("Props/SandbagLow", "YardBags", (-24, 0, 28), (0, 70, 0)),
    scatter("NearRubble", ["Scenery/Ruins/Rubble", "Scenery/Rock", "Scenery/DryBush", "Scenery/Rock"], 36, [110, 40], 124,
            keep=keep_covers(W, 8, (0, 0, 12)) + [(-24, 2, 5), (24, -10, 5), (-8, 18, 6)], corridors=lines(W, P, (0, 0, 12)), center=(0, 0, 12)),
    # Middle: round the drum store, the lorry and the gate.
    pipes("PipesYard", (34, 0, 70), 80), nest("Props/BarrelGroup", "GateDrums", (-4, 0, 110), (0, 20, 0)),
    nest("Props/Crate", "StoreCrateB", (-2, 0, 58), (0, 40, 0)), nest("Props/WireFence", "YardFenceA", (-40, 0, 76), (0, 90, 0)),
    nest("Props/WireFence", "YardFenceB", (-40, 0, 86), (0, 90, 0)), nest("Props/CarWreck", "WreckGate", (34, 0, 108), (0, 100, 0)),
    scatter("MidRubble", ["Scenery/Ruins/Rubble", "Scenery/Rock", "Scenery/DryBush", "Scenery/Stump"], 40, [170, 70], 125,
            keep=[(15, 3, 6), (-16, 26, 8), (16, 52, 9), (-6, 10, 8), (28, 6, 6), (4, 6, 5), (40, 30, 8), (34, 10, 6)],
            corridors=lines(W, P, (0, 0, 60)), center=(0, 0, 60)),
    # Far: more of the works behind the gate, and scrub on the slopes round it.
    nest("Props/Works/Chimney", "ChimneyB", (-58, 0, 108), scale=0.8), nest("Props/Works/Shed", "ShedFar", (-40, 0, 126)),
    nest("Props/Works/FuelTank", "TankC", (62, 0, 82), scale=0.9), nest("Props/Ruins/ShellBlock", "ShellC", (44, 0, 126), (0, 10, 0)),
    scatter("FarScrub", ["Scenery/Stump", "Scenery/DryBush", "Scenery/BroadleafTree", "Scenery/Rock", "Scenery/DryBush"], 34, [360, 50], 126,
            center=(0, 0, 170)),
  ])
print("Works01 ok")
