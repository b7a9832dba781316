"""Tests of the cast: python3 -B -m unittest discover -s tools/art -t . (from the repository root)

Each drawing must pass the check every asset passes, in every pose and mood, and stand where its
README says: levels place figures by these anchors, so a drawing that drifts off its anchor floats
or sinks in every scene that uses it.
"""
import re
import unittest
import xml.etree.ElementTree as ET

from ..common.svgkit import document
from ..common.svglint import check
from . import (emperor, EMPEROR_POSES, EMPEROR_MOODS, stepmother, coal_boss, coal_boss_bust, chief, erha, xiaoli,
               xiaocui, uncle_wang, teacher_zhen, stars, coin, exclamation, speech_bubble, door, window, table,
               chair, bed, lamp, clock_face, tree, bush, sky, wall, floor, lawn, ground_line, young_xiaoli,
               young_xiaoli_head)
from .stepmother import POSES as SM_POSES, MOODS as SM_MOODS
from .people import MOODS as PEOPLE_MOODS

NS = "{http://www.w3.org/2000/svg}"


def drawings():
    """(name, group text) for every function with every pose and mood it offers."""
    out = [(f"emperor {p} {m}", emperor(pose=p, mood=m)) for p in EMPEROR_POSES for m in ("neutral", "asleep")]
    out += [(f"emperor {m}", emperor(mood=m, headphones=True, flip=True, compact=True)) for m in EMPEROR_MOODS]
    out += [(f"emperor blinking {m}", emperor(mood=m, blink=True)) for m in EMPEROR_MOODS]
    out += [(f"stepmother {p} {m}", stepmother(pose=p, mood=m)) for p in SM_POSES for m in SM_MOODS]
    out += [(f"coal boss {p} {m}", coal_boss(pose=p, mood=m)) for p in ("wave", "stand") for m in EMPEROR_MOODS]
    out.append(("coal boss bust", "".join(coal_boss_bust(0, 0, 0.7))))
    for f in (chief, xiaoli, xiaocui, uncle_wang, teacher_zhen):
        out += [(f"{f.__name__} {m}", f(mood=m)) for m in PEOPLE_MOODS]
    out += [(f"young xiaoli {m} bride {b}", young_xiaoli(mood=m, bride=b)) for m in PEOPLE_MOODS for b in (False, True)]
    out.append(("young xiaoli's head", "".join(young_xiaoli_head("sad"))))
    out += [(f"erha {p}", erha(pose=p)) for p in ("stand", "wave")]
    out += [("stars", stars(0, 0)), ("coin", coin()), ("exclamation", exclamation()),
            ("speech bubble", speech_bubble()), ("speech bubble up", speech_bubble(tail=(0.5, -1))),
            ("door", door()), ("open door", door(open_=True)), ("window", window(curtains="#d9423a")),
            ("table", table(cloth="#ffffff")), ("chair", chair()), ("bed", bed()), ("lamp", lamp(lit=True)),
            ("clock", clock_face(hour=10, minute=50)), ("tree", tree()), ("bush", bush()),
            ("ground line", ground_line())]
    return out


FIGURES = {"emperor": emperor, "stepmother": stepmother, "coal_boss": coal_boss, "chief": chief, "erha": erha,
           "xiaoli": xiaoli, "young_xiaoli": young_xiaoli, "xiaocui": xiaocui, "uncle_wang": uncle_wang, "teacher_zhen": teacher_zhen,
           "chair": chair, "lamp": lamp, "tree": tree, "bush": bush}


class CastTest(unittest.TestCase):
    def test_every_drawing_passes_the_asset_check(self):
        for name, part in drawings():
            with self.subTest(name=name):
                check(f"cast {name}", document(400, 400, [part]), 400, 400)

    def test_backgrounds_fill_their_box_and_name_their_gradient(self):
        for f in (sky, wall, floor, lawn):
            with self.subTest(f=f.__name__):
                defs, parts = f(300, 200, 10, 20, gid="g7")
                text = document(400, 400, parts, defs)
                check(f"cast {f.__name__}", text, 400, 400)
                first = ET.fromstring(text).find(f"{NS}rect")
                self.assertEqual([first.get(k) for k in ("x", "y", "width", "height", "fill")],
                                 ["10", "20", "300", "200", "url(#g7)"])

    def test_figures_stand_on_their_shadow_at_the_anchor(self):
        # The ground shadow is the first thing drawn and is centred under the anchor: moving (x, y)
        # moves only the outer transform.
        for name, f in FIGURES.items():
            with self.subTest(name=name):
                root = ET.fromstring(document(10, 10, [f(120, 340, 0.5)]))
                outer = root.find(f"{NS}g")
                self.assertTrue(outer.get("transform").startswith("translate(120 340) scale(0.5"),
                                outer.get("transform"))
                shadow = next(e for e in outer.iter(f"{NS}ellipse") if e.get("fill-opacity") == "0.15")
                self.assertAlmostEqual(float(shadow.get("cy")), 0, delta=1)
                self.assertLessEqual(abs(float(shadow.get("cx"))), 40)
        for f in (table, bed):  # sized by width, drawn in place
            with self.subTest(name=f.__name__):
                shadow = next(e for e in ET.fromstring(document(10, 10, [f(120, 340)])).iter(f"{NS}ellipse")
                              if e.get("fill-opacity") == "0.15")
                self.assertEqual((shadow.get("cx"), shadow.get("cy")), ("120", "340"))

    def test_figures_stand_on_the_ground_and_reach_their_documented_height(self):
        # The lowest point drawn is the soles (y about 0, the shadow may dip below); the top is the
        # documented height. A figure drawn with its origin at the head would fail both.
        for name, f, top in [("emperor", emperor, -241), ("stepmother", stepmother, -317), ("chief", chief, -302),
                             ("erha", erha, -354), ("xiaoli", xiaoli, -204), ("young_xiaoli", young_xiaoli, -286),
                             ("xiaocui", xiaocui, -322),
                             ("uncle_wang", uncle_wang, -280), ("teacher_zhen", teacher_zhen, -306)]:
            with self.subTest(name=name):
                ys = _path_ys(f())
                self.assertGreater(min(ys), top - 20)
                self.assertLess(min(ys), top + 30)
                self.assertLess(max(ys), 14)

    def test_unknown_poses_and_moods_are_refused_with_the_choices(self):
        for call in (lambda: emperor(pose="fly"), lambda: emperor(mood="bored"), lambda: stepmother(pose="sit"),
                     lambda: erha(pose="sit"), lambda: xiaoli(mood="bored"), lambda: coal_boss(pose="sit")):
            with self.assertRaises(ValueError) as e:
                call()
            self.assertIn("use one of", str(e.exception))


def _path_ys(text):
    """Rough y extent of the shapes: every y coordinate of circles, ellipses and absolute path points."""
    ys = []
    for m in re.finditer(r'<(circle|ellipse)[^>]*\bcy="(-?[\d.]+)"[^>]*\br[y]?="([\d.]+)"', text):
        ys += [float(m.group(2)) - float(m.group(3)), float(m.group(2)) + float(m.group(3))]
    for d in re.findall(r' d="([^"]*)"', text):
        for seg in re.findall(r"([MLQC])([^MLQCHVZAmlqchvza]*)", d):
            nums = [float(v) for v in re.findall(r"-?\d+(?:\.\d+)?", seg[1])]
            ys += nums[1::2]
    return ys


if __name__ == "__main__":
    unittest.main()
