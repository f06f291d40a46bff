"""Gives the people their faces and their gear, in place, in the living templates and their rag-doll
bodies: eyes, brows, nose and mouth on every head; a soldier's pack and pouches; the heavy's mask and
shoulder guards (and a rag-doll of his own, Enemies/HeavyBody, so he falls in his armour); the ally's
armband and radio; the hostage's hair and blindfold. Each kind keeps a silhouette and a colour of its
own, so soldier, heavy, officer, ally and hostage are told apart through the scope at 300 m. It slims
every torso to the width the arms leave beside it and gives the rifle a carbine's stock, as the poses
of poses.py need. Running it again gives the same files. It runs people.py after, so the officer is made from the
dressed rifleman. Run it after a change to a person's template."""
import os, sys, json, copy, subprocess
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import ROOT, write, part
from poses import POSES

ADDED = {"Eyes", "Brows", "Nose", "Mouth", "Ears", "Mask", "Hair", "Blindfold", "Moustache",
         "Pack", "Pouches", "GuardL", "GuardR", "Armband", "Radio"}

def read(path):
    text = open(ROOT + path + ".json").read()
    lines = text.split("\n")
    comment = "\n".join(l[3:] if l.startswith("// ") else l[2:] for l in lines if l.strip().startswith("//"))
    return comment, json.loads("\n".join(l for l in lines if not l.strip().startswith("//")))

def walk(node, fn):
    fn(node)
    for child in node.get("children", []):
        walk(child, fn)

def find(node, name):
    if node.get("name") == name:
        return node
    for child in node.get("children", []):
        hit = find(child, name)
        if hit is not None:
            return hit
    return None

def strip(node):
    node["children"] = [c for c in node.get("children", []) if c.get("name") not in ADDED]

def add(node, *parts):
    strip(node)
    node["children"] = node.get("children", []) + list(parts)

# The face sits on the -Z side of the head's skin sphere (0.21 x 0.24 x 0.22, its middle 0.12 up).
def face(skin="SoldierSkin", mouth=True):
    parts = [
        {"name": "Eyes", "children": [
            part("L", "cube", "FaceDark", (-0.045, 0.148, -0.098), (0.038, 0.024, 0.02)),
            part("R", "cube", "FaceDark", (0.045, 0.148, -0.098), (0.038, 0.024, 0.02))]},
        {"name": "Brows", "children": [
            part("L", "cube", "FaceHair", (-0.046, 0.178, -0.096), (0.055, 0.014, 0.022), rot=(0, 0, -8)),
            part("R", "cube", "FaceHair", (0.046, 0.178, -0.096), (0.055, 0.014, 0.022), rot=(0, 0, 8))]},
        part("Nose", "cube", skin, (0, 0.115, -0.108), (0.032, 0.05, 0.035), rot=(-10, 0, 0)),
        {"name": "Ears", "children": [
            part("L", "sphere", skin, (-0.105, 0.125, 0.005), (0.03, 0.055, 0.04)),
            part("R", "sphere", skin, (0.105, 0.125, 0.005), (0.03, 0.055, 0.04))]},
    ]
    if mouth:
        parts.append(part("Mouth", "cube", "FaceLips", (0, 0.068, -0.094), (0.064, 0.016, 0.02)))
    return parts

# The torso sits between the arms: at its old width the upper arms hung inside its sides. The stock is
# a carbine's, short enough that both hands reach the rifle with the butt in the shoulder (poses.py).
TRIM = {"Jacket": 0.32, "Vest": 0.34, "Belt": 0.33, "Pouches": 0.26, "Plate": 0.31}

def trim(root):
    def fit(node):
        width = TRIM.get(node.get("name"))
        if width is not None and "scale" in node:
            node["scale"][0] = width
        if node.get("name") == "Stock" and "scale" in node:
            node["position"][2], node["scale"][2] = 0.08, 0.24
    walk(root, fit)
    spine = find(root, "Spine")
    for c in spine.get("components", []):
        if c.get("$type") == "BoxCollider":
            c["Size"][0] = TRIM["Vest"]

def dress_soldier(root):
    head, spine = find(root, "Head"), find(root, "Spine")
    add(head, *face())
    add(spine,
        # A pack on his back and pouches on the vest: the rifleman's shape from behind and in front.
        part("Pack", "cube", "SoldierVest", (0, 0.25, 0.17), (0.3, 0.32, 0.12)),
        part("Pouches", "cube", "SoldierBoots", (0, 0.12, -0.135), (0.3, 0.09, 0.05)))

def dress_heavy(root):
    head, spine = find(root, "Head"), find(root, "Spine")
    # A black mask over the lower face, and broad round guards on his shoulders: the widest of them all.
    # The guards ride on the upper arms, so a raised elbow lifts its guard instead of passing through
    # it; round about the arm, they look the same however the arm is turned.
    add(head, *face(mouth=False), part("Mask", "sphere", "FaceMask", (0, 0.075, -0.012), (0.222, 0.13, 0.228)))
    add(spine, part("Pack", "cube", "HeavyArmour", (0, 0.24, 0.2), (0.34, 0.36, 0.12)))
    for side in ("Left", "Right"):
        add(find(root, side + "UpperArm"), part("Guard" + side[0], "sphere", "HeavyArmour", (0, -0.02, 0), (0.21, 0.17, 0.21)))

def dress_ally(root):
    head, spine, arm = find(root, "Head"), find(root, "Spine"), find(root, "LeftUpperArm")
    add(head, *face())
    add(spine,
        # A radio with its aerial on the back, and a bright band on the arm the player sees.
        part("Radio", "cube", "RifleMetal", (0.05, 0.25, 0.17), (0.2, 0.28, 0.1),
             children=[part("Aerial", "cyl", "RifleMetal", (0.35, 0.9, 0), (0.1, 2.4, 0.1))]))
    add(arm, part("Armband", "cyl", "AllyBand", (0, -0.1, 0), (0.15, 0.05, 0.15)))

def dress_hostage(root):
    head = find(root, "Head")
    add(head, *face(),
        part("Hair", "sphere", "FaceHair", (0, 0.165, 0.012), (0.225, 0.2, 0.235)),
        part("Blindfold", "cube", "HostageShirt", (0, 0.15, -0.005), (0.225, 0.045, 0.235)))

def heavy_body(soldier_body, heavy):
    """The soldier's rag-doll in the heavy's jacket, helmet, plates, mask and guards."""
    body = copy.deepcopy(soldier_body)
    body["name"] = "HeavyBody"
    swap = {"Materials/SoldierJacket": "Materials/HeavyJacket", "Materials/SoldierHelmet": "Materials/HeavyArmour"}
    def recolour(node):
        for c in node.get("components", []):
            mat = c.get("SharedMaterial")
            if isinstance(mat, dict) and mat.get("asset") in swap:
                mat["asset"] = swap[mat["asset"]]
    walk(body, recolour)
    dress_heavy(body)
    loose_rifle(body)
    spine = find(body, "Spine")
    for plate in ("ChestPlate", "BackPlate"):
        living = find(heavy, plate)
        if living is not None:
            spine["children"] = [c for c in spine["children"] if c.get("name") != plate] + [
                {"name": plate, "position": living["position"], "children": copy.deepcopy(living.get("children", []))}]
    return body

def loose_rifle(body):
    """The body's rifle falls on its own: a light rigid body of its own, not held by the hands. The body
    falls as DeathFall starts it."""
    body["components"] = [c for c in body["components"] if c.get("$type") != "DeathFall"] + [{"$type": "DeathFall"}]
    spine = find(body, "Spine")
    rifle = find(spine, "Rifle")
    # Held at the ready, as he stood: across the chest, its collider clear of the body's.
    at, turn = POSES["ready"][1]["Rifle"]
    rifle["position"], rifle["rotation"] = list(at), list(turn)
    rifle["components"] = [
        # Butt to muzzle and down to the magazine, so no end of it sinks into the ground or a wall.
        {"$type": "BoxCollider", "Center": [0, -0.02, -0.315], "Size": [0.06, 0.13, 1.03]},
        {"$type": "Rigidbody", "Mass": 3.5, "Drag": 0.1, "AngularDrag": 0.8}]

def material(name, color, heat, smooth=0.1):
    open(ROOT + "Materials/" + name + ".json", "w").write(json.dumps({"color": color, "heat": heat, "smoothness": smooth}, indent=2) + "\n")

material("FaceDark", "#1C1713", 0.7, 0.5)
material("FaceHair", "#2E2218", 0.6)
material("FaceLips", "#7A3E32", 0.9)
material("FaceMask", "#1A1A1C", 0.6)
material("AllyBand", "#F0D020", 0.3, 0.3)

def shadow(root, length=0.45, width=0.4):
    """A soft patch on the ground under the hips, so the person stands (or lies) on the ground."""
    root["components"] = [c for c in root.get("components", []) if c.get("$type") != "ContactShadow"] + [
        {"$type": "ContactShadow", "Length": length, "Width": width, "Strength": 0.6, "Follow": {"ref": "Hips"}}]

def kick(root):
    """The rifle's kick when he fires."""
    root["components"] = [c for c in root.get("components", []) if c.get("$type") != "RifleKick"] + [
        {"$type": "RifleKick", "Rifle": {"ref": "Hips/Spine/Rifle"}, "Spine": {"ref": "Hips/Spine"}}]

def redo(path, fn):
    comment, root = read(path)
    trim(root)
    fn(root)
    shadow(root)
    write(path, comment, root)
    return root

for path in ("Enemies/Soldier", "Enemies/SoldierPaired"):
    redo(path, lambda r: (dress_soldier(r), kick(r)))
heavy = redo("Enemies/Heavy", lambda r: (dress_heavy(r), kick(r)))
def set_body(root):
    for c in root["components"]:
        if c["$type"] == "DamageManager":
            c["deadbody"] = ["Enemies/HeavyBody"]
redo("Enemies/Heavy", set_body)
soldier_body = redo("Enemies/SoldierBody", lambda b: (dress_soldier(b), loose_rifle(b)))
hb = heavy_body(soldier_body, heavy)
shadow(hb)
write("Enemies/HeavyBody", "The heavy's rag-doll body: the rifleman's jointed rag-doll in the heavy's armour, mask and guards.", hb)
redo("Characters/Ally", dress_ally)
redo("Characters/Hostage", dress_hostage)
subprocess.run([sys.executable, os.path.join(os.path.dirname(os.path.abspath(__file__)), "people.py")], check=True)
print("dress ok")
