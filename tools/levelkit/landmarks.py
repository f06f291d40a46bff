"""Writes the larger landmarks of the later levels: the harbour's containers and gantry crane, the
airfield's hangar and transport plane, the works' chimney, fuel tank and sheds, a concrete bunker,
sand dunes and a rope bridge. Each stops bullets where a real one would.
Run it with python3 tools/levelkit/landmarks.py; it also writes the few materials it adds."""
import os, sys, json, math
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import *

def material(name, color, heat=None, smooth=0.2, **extra):
    m = {"color": color, "smoothness": smooth}
    if heat is not None: m["heat"] = heat
    m.update(extra)
    open(ROOT + "Materials/" + name + ".json", "w").write(json.dumps(m) + "\n")

material("ContainerRed", "#9A3A2A", smooth=0.3)
material("ContainerBlue", "#2F5C8A", smooth=0.3)
material("ContainerGreen", "#3D6A45", smooth=0.3)
material("CraneYellow", "#D9A61E", smooth=0.35)
material("Brick", "#8A4E3A", smooth=0.05)
material("TankWhite", "#D8D6CE", smooth=0.4)
material("Sand", "#C8A672", smooth=0.02)
material("Rope", "#8A7550", smooth=0.05)

# ---- Harbour
def container(name, mat, comment):
    kids = [part("Box", "cube", mat, (0, 1.3, 0), (2.4, 2.6, 6.0), extra=[tex("Streaks", 0.35, 14, 41)])]
    kids += [part(f"Rib{i}", "cube", mat, (0, 1.3, -2.7 + i * 1.35), (2.46, 2.5, 0.06)) for i in range(5)]
    kids += [part("DoorL", "cube", "Metal", (-0.6, 1.3, 3.01), (1.15, 2.45, 0.04)), part("DoorR", "cube", "Metal", (0.6, 1.3, 3.01), (1.15, 2.45, 0.04))]
    write("Props/Harbour/" + name, comment, {"name": name, "components": [box((2.4, 2.6, 6.0), (0, 1.3, 0))], "children": kids})

container("ContainerRed", "ContainerRed", "A red steel shipping container, six metres long, doors on the +Z end; it stops bullets.")
container("ContainerBlue", "ContainerBlue", "A blue steel shipping container, six metres long, doors on the +Z end; it stops bullets.")
container("ContainerGreen", "ContainerGreen", "A green steel shipping container, six metres long, doors on the +Z end; it stops bullets.")
write("Props/Harbour/ContainerStack", "Five containers stacked two and three high beside each other; a rifleman can stand on the top one at (0, 7.8, 0).", {
  "name": "ContainerStack", "children": [
    nest("Props/Harbour/ContainerBlue", "LowA", (-1.25, 0, 0)), nest("Props/Harbour/ContainerRed", "LowB", (1.25, 0, 0.2)),
    nest("Props/Harbour/ContainerGreen", "MidA", (-1.25, 2.6, 0.1)), nest("Props/Harbour/ContainerRed", "MidB", (1.25, 2.6, -0.1)),
    nest("Props/Harbour/ContainerBlue", "Top", (0, 5.2, 0), (0, 4, 0))]})

legs = []
for i, (x, z) in enumerate([(-5, -3), (5, -3), (-5, 3), (5, 3)]):
    legs.append(part(f"Leg{i}", "cube", "CraneYellow", (x, 8, z), (0.6, 16, 0.6), collide=True))
legs += [part("SillL", "cube", "CraneYellow", (-5, 0.4, 0), (0.8, 0.8, 7)), part("SillR", "cube", "CraneYellow", (5, 0.4, 0), (0.8, 0.8, 7)),
         part("Beam", "cube", "CraneYellow", (0, 16.5, -1), (12, 1.2, 1.2)), part("BeamB", "cube", "CraneYellow", (0, 16.5, 3), (12, 1.2, 1.2)),
         part("Boom", "cube", "CraneYellow", (0, 17.4, -10), (1.4, 0.9, 30)),
         part("Cab", "cube", "Glass", (2, 15.2, -6), (2.2, 1.6, 2.2)), part("Trolley", "cube", "Metal", (0, 16.7, -18), (2.2, 0.8, 2.0)),
         part("Cable", "cube", "Wire", (0, 12.5, -18), (0.06, 8, 0.06)),
         part("Hook", "cube", "Metal", (0, 8.4, -18), (1.6, 0.3, 0.8)),
         part("CrossA", "cube", "CraneYellow", (0, 8, -3), (10.5, 0.4, 0.4), (0, 0, 50)),
         part("CrossB", "cube", "CraneYellow", (0, 8, 3), (10.5, 0.4, 0.4), (0, 0, -50))]
write("Props/Harbour/Crane", "A yellow gantry crane seventeen metres tall, its boom reaching out over the water on -Z.", {"name": "Crane", "children": legs})

write("Props/Harbour/Bollard", "A mooring bollard on the quay's edge.", {"name": "Bollard", "children": [
    part("Post", "cyl", "RifleMetal", (0, 0.3, 0), (0.4, 0.3, 0.4)), part("Cap", "cyl", "RifleMetal", (0, 0.62, 0), (0.55, 0.04, 0.55))]})

quay = [part("Deck", "cube", "Concrete", (0, -0.5, 0), (60, 1.6, 18), collide=True, extra=[tex("Noise", 0.2, 9, 42)]),
        part("Edge", "cube", "Kerb", (0, 0.32, -8.9), (60, 0.12, 0.3))]
quay += [nest("Props/Harbour/Bollard", f"Bollard{i}", (-27 + i * 9, 0.3, -8.4)) for i in range(7)]
write("Props/Harbour/Quay", "A concrete quay sixty by eighteen metres, its top at 0.3 m, the water's edge on -Z, bollards along it.", {
  "name": "Quay", "children": quay})

shed = [part("Walls", "cube", "RoofTin", (0, 3.5, 0), (16, 7, 10), collide=True, extra=[tex("Streaks", 0.3, 16, 43)]),
        part("Roof", "cube", "Rust", (0, 7.3, 0), (16.4, 0.4, 10.4), (0, 0, 0)),
        part("Ridge", "cube", "Rust", (0, 7.9, 0), (16.4, 0.6, 4), (0, 0, 0)),
        part("Door", "cube", "DarkWindow", (0, 2.6, -5.01), (6, 5.2, 0.06)),
        part("WindowA", "cube", "LitWindow", (-5.5, 5.3, -5.01), (2.5, 0.8, 0.06)),
        part("WindowB", "cube", "LitWindow", (5.5, 5.3, -5.01), (2.5, 0.8, 0.06))]
write("Props/Harbour/Warehouse", "A tin warehouse sixteen by ten metres with a wide door on -Z and a lit strip of windows.", {"name": "Warehouse", "children": shed})

# ---- Airfield
hangar = [part("Shell", "cyl", "RoofTin", (0, 0, 0), (22, 16, 22), (90, 0, 0), extra=[tex("Streaks", 0.3, 20, 44)]),
          part("Floor", "cube", "Concrete", (0, 0.05, 0), (22, 0.1, 32)),
          part("BackWall", "cube", "RoofTin", (0, 5, 15.8), (20, 10, 0.3), collide=True),
          part("Mouth", "cube", "DarkWindow", (0, 4.5, -15.9), (14, 9, 0.1))]
write("Props/Airfield/Hangar", "An arched tin hangar thirty-two metres deep, open on -Z, with a dark mouth.", {
  "name": "Hangar", "components": [box((22, 11, 32), (0, 5.5, 0))], "children": hangar})

plane = [part("Fuselage", "cyl", "VehicleOlive", (0, 2.6, 0), (2.8, 9, 2.8), (90, 0, 0), collide=True),
         part("Nose", "sphere", "VehicleOlive", (0, 2.6, -9), (2.8, 2.8, 3.4)),
         part("Cockpit", "cube", "Glass", (0, 3.6, -8.6), (1.6, 0.6, 1.2), (-20, 0, 0)),
         part("Tail", "cone", "VehicleOlive", (0, 3.0, 11.5), (2.6, 5, 2.6), (90, 0, 0)),
         part("Fin", "cube", "VehicleOlive", (0, 6.2, 13.2), (0.25, 4.4, 2.8), (-15, 0, 0)),
         part("Stab", "cube", "VehicleOlive", (0, 3.6, 13.4), (9, 0.2, 2.0)),
         part("Wing", "cube", "VehicleOlive", (0, 4.0, -1), (30, 0.35, 3.6), collide=True),
         part("Roundel", "cyl", "FlagRed", (0, 6.0, 13.2), (1.1, 0.14, 1.1), (0, 0, 90))]
for i, x in enumerate((-5, 5, -10, 10)):
    plane += [part(f"Engine{i}", "cyl", "RifleMetal", (x, 3.6, -2.6), (1.1, 1.5, 1.1), (90, 0, 0)),
              part(f"Prop{i}", "cube", "Metal", (x, 3.6, -4.2), (3.0, 0.2, 0.05), (0, 0, 30 * i))]
plane += [part("GearL", "cyl", "Tyre", (-2, 0.6, 0), (1.2, 0.3, 1.2), (0, 0, 90)), part("GearR", "cyl", "Tyre", (2, 0.6, 0), (1.2, 0.3, 1.2), (0, 0, 90)),
          part("GearN", "cyl", "Tyre", (0, 0.5, -7), (1.0, 0.25, 1.0), (0, 0, 90)),
          part("StrutL", "cube", "Metal", (-2, 1.5, 0), (0.2, 1.8, 0.2)), part("StrutR", "cube", "Metal", (2, 1.5, 0), (0.2, 1.8, 0.2)),
          part("StrutN", "cube", "Metal", (0, 1.4, -7), (0.2, 1.8, 0.2))]
write("Props/Airfield/Plane", "A four-engined transport plane parked nose to -Z, thirty metres across the wings.", {"name": "Plane", "children": plane})

tower = [part("Base", "cube", "Concrete", (0, 3, 0), (5, 6, 5), collide=True, extra=[tex("Noise", 0.2, 5, 45)]),
         part("Cab", "cube", "Glass", (0, 7.2, 0), (6, 2.4, 6)),
         part("CabRoof", "cube", "ConcreteDark", (0, 8.55, 0), (6.6, 0.3, 6.6)),
         part("Deck", "cube", "ConcreteDark", (0, 6.05, 0), (7, 0.2, 7), collide=True),
         part("Mast", "cube", "Wire", (0, 10.5, 0), (0.08, 3.6, 0.08)),
         part("Beacon", "sphere", "LampGlow", (0, 12.4, 0), (0.3, 0.3, 0.3))]
write("Props/Airfield/ControlTower", "A concrete control tower with a glass cab; a lookout stands on its deck at (0, 6.15, -3.1).",
      {"name": "ControlTower", "children": tower})

windsock = [part("Pole", "cyl", "Metal", (0, 3, 0), (0.12, 3, 0.12)),
            part("Sock", "cone", "HazardYellow", (0.9, 5.7, 0), (0.5, 1.0, 0.5), (0, 0, 95)),
            part("Band", "cyl", "FlagRed", (1.3, 5.66, 0), (0.42, 0.15, 0.42), (0, 0, 95))]
write("Props/Airfield/Windsock", "A windsock on a six-metre pole, blowing towards +X.", {"name": "Windsock", "children": windsock})

# ---- Works
chimney = [part("Stack", "cyl", "Brick", (0, 14, 0), (2.6, 14, 2.6), collide=True, extra=[tex("Bricks", 0.3, 12, 46)]),
           part("Lip", "cyl", "Soot", (0, 28.1, 0), (2.9, 0.3, 2.9)),
           part("Foot", "cube", "Brick", (0, 1.5, 0), (4, 3, 4), collide=True)]
write("Props/Works/Chimney", "A brick factory chimney twenty-eight metres tall.", {"name": "Chimney", "children": chimney})

tank = [part("Drum", "cyl", "TankWhite", (0, 4, 0), (10, 4, 10), collide=True, extra=[tex("Streaks", 0.25, 6, 47)]),
        part("Top", "sphere", "TankWhite", (0, 8, 0), (10, 1.6, 10)),
        part("Stair", "cube", "RifleMetal", (4.6, 4.2, -2.2), (0.8, 0.1, 9), (60, 60, 0)),
        part("Band", "cyl", "ExplosiveRed", (0, 6.5, 0), (10.05, 0.2, 10.05))]
write("Props/Works/FuelTank", "A white fuel tank ten metres across and eight high, with a red band and a stair.", {"name": "FuelTank", "children": tank})

works = [part("Walls", "cube", "Brick", (0, 4, 0), (20, 8, 12), collide=True, extra=[tex("Bricks", 0.3, 16, 48)]),
         part("RoofA", "cube", "RoofTin", (-5, 9, 0), (10.2, 0.3, 12.4), (0, 0, 22)),
         part("RoofB", "cube", "RoofTin", (5, 9, 0), (10.2, 0.3, 12.4), (0, 0, 22))]
works += [part(f"Window{i}", "cube", "DarkWindow", (-8 + i * 4, 5, -6.01), (2.4, 2.6, 0.06)) for i in range(5)]
works += [part("Door", "cube", "Rust", (0, 1.8, -6.02), (4, 3.6, 0.06))]
write("Props/Works/Shed", "A brick works shed twenty by twelve metres under saw-tooth tin roofs, windows on -Z.", {"name": "Shed", "children": works})

bunker = [part("Block", "cube", "ConcreteDark", (0, 1.1, 0), (6, 2.2, 5), collide=True, extra=[tex("Noise", 0.25, 6, 49)]),
          part("Roof", "cube", "Concrete", (0, 2.35, 0), (6.6, 0.3, 5.6)),
          part("Slit", "cube", "DarkWindow", (0, 1.5, -2.51), (3.6, 0.35, 0.06)),
          part("Bags", "cube", "Sandbag", (0, 0.4, -3.0), (6.4, 0.8, 0.8))]
write("Props/Bunker", "A low concrete pillbox with a firing slit on -Z and sandbags at its foot; a rifleman stands on its roof at (0, 2.5, 0).",
      {"name": "Bunker", "children": bunker})

dune = [part("Hump", "sphere", "Sand", (0, 0, 0), (30, 7, 18), extra=[tex("Streaks", 0.18, 6, 50)]),
        part("Crest", "sphere", "Sand", (6, 0.5, 2), (18, 6.5, 10))]
write("Props/Dune", "A wind-shaped sand dune thirty metres long and three high; it stops bullets.",
      {"name": "Dune", "components": [box((26, 3, 14), (0, 1.5, 0))], "children": dune})

bridge = [part("Deck", "cube", "Timber", (0, 0, 0), (2.2, 0.15, 40), extra=[tex("Planks", 0.35, 20, 51)]),
          part("RopeL", "cube", "Rope", (-1.1, 1.0, 0), (0.06, 0.06, 40)), part("RopeR", "cube", "Rope", (1.1, 1.0, 0), (0.06, 0.06, 40))]
bridge += [part(f"Post{i}{s}", "cube", "Timber", (x, 0.5, -20 + i * 5), (0.1, 1.0, 0.1)) for i in range(9) for s, x in (("L", -1.1), ("R", 1.1))]
write("Props/RopeBridge", "A plank bridge forty metres long along Z with rope rails; bullets pass its ropes and posts.",
      {"name": "RopeBridge", "children": bridge})
print("landmarks ok")

write("Vehicles/Truck", """An enemy cargo truck that drives along the spline it is given (a "SplineMover" path set in the level)
once a waypoint or level event calls "StartStop" with true, or from the start when the level's mover
plays on start. Kinematic, so it sets off the triggers it drives into: an "EndOfLine" loses the level.""", {
  "name": "Truck", "components": [
    {"$type": "Rigidbody", "IsKinematic": True, "UseGravity": False, "Mass": 6000},
    {"$type": "SplineMover", "Speed": 0, "Orientation": "Horizontal", "TurnSpeed": 60},
    {"$type": "VehicleController", "vehicleType": "Land", "isEnemy": True}],
  "children": [{"template": "Props/Truck", "name": "Body"}]})
print("vehicles ok")
