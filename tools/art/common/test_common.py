"""Tests of the shared writer and check: python3 -B -m unittest discover -s tools/art -t . (from the repository root)

The generators' real test is that re-running them leaves every asset byte for byte the same; these
cover what such a run may not reach: the check's refusals and the writer's variants.
"""
import os
import tempfile
import unittest

from .output import save, save_pictures
from .svg import Svg
from .svgkit import Kit, at, document, rect
from .svglint import check

GOOD = document(10, 10, [rect(0, 0, 10, 10, fill="#ffffff")])


class CheckTest(unittest.TestCase):
    def test_refuses_what_the_renderer_or_the_greying_cannot_take(self):
        cases = [
            ("<svg", 10, 10, "not well-formed"),
            (GOOD, 12, 10, "width/height 10x10, not 12x10"),
            (GOOD.replace('viewBox="0 0 10 10"', 'viewBox="0 0 5 5"'), None, None, "viewBox 0 0 5 5"),
            (document(10, 10, ["<text>hi</text>"]), 10, 10, "contains <text>"),
            (document(10, 10, ['<g><use href="#a"/></g>']), 10, 10, "contains <use>"),
            (document(10, 10, [rect(0, 0, 1, 1, fill="#fff")]), 10, 10, "short colour #fff"),
            (document(10, 10, [rect(0, 0, 1, 1)] * 3000), 10, 10, "bytes; simplify"),
        ]
        for text, w, h, why in cases:
            with self.subTest(why=why), self.assertRaises(SystemExit) as stop:
                check("x.svg", text, w, h)
            self.assertIn(why, str(stop.exception))
            self.assertIn("x.svg", str(stop.exception))

    def test_passes_a_good_file_with_or_without_its_size(self):
        check("x.svg", GOOD, 10, 10)
        check("x.svg", GOOD)

    def test_save_writes_nothing_when_the_check_fails(self):
        with tempfile.TemporaryDirectory() as folder:
            self.assertTrue(os.path.exists(save(folder, "sub/ok", GOOD, 10, 10)))
            with self.assertRaises(SystemExit):
                save(folder, "bad", GOOD, 20, 20)
            self.assertFalse(os.path.exists(os.path.join(folder, "bad.svg")))


class WriterTest(unittest.TestCase):
    def test_save_pictures_writes_each_picture_and_a_readme_table_of_them(self):
        pictures = [("a", (10, 10), lambda: ([], [rect(0, 0, 10, 10, fill="#ffffff")]), "the first"),
                    ("b", (20, 10), lambda: ([], [rect(0, 0, 20, 10, fill="#000000")]), "the second")]
        with tempfile.TemporaryDirectory() as folder:
            save_pictures(folder, "LevelX", pictures, "# Level X art")
            with open(os.path.join(folder, "a.svg"), encoding="utf-8") as f:
                self.assertEqual(GOOD, f.read())
            self.assertTrue(os.path.exists(os.path.join(folder, "b.svg")))
            with open(os.path.join(folder, "README.md"), encoding="utf-8") as f:
                self.assertEqual("# Level X art\n\n| sprite | size (px) | use |\n|---|---|---|\n"
                                 "| `LevelX/a` | 10×10 | the first |\n| `LevelX/b` | 20×10 | the second |\n", f.read())

    def test_save_pictures_stops_at_a_refused_picture_before_the_readme(self):
        pictures = [("a", (10, 10), lambda: ([], ["<text>hi</text>"]), "words in the picture")]
        with tempfile.TemporaryDirectory() as folder:
            with self.assertRaises(SystemExit):
                save_pictures(folder, "LevelX", pictures, "# Level X art")
            self.assertEqual([], os.listdir(folder))

    def test_numbers_keep_the_kits_decimals(self):
        for places, value, written in [(2, 1.255, "1.25"), (2, 3.0, "3"), (2, -0.001, "0"), (1, 1.25, "1.2"),
                                       (1, 0.15, "0.1"), (2, 7, "7")]:
            with self.subTest(places=places, value=value):
                self.assertEqual(Kit(places).fmt(value), written)

    def test_placing_writes_the_transform_each_level_was_drawn_with(self):
        for kw, transform in [({}, "translate(1 2)"), ({"scale": 0.5}, "translate(1 2) scale(0.5)"),
                              ({"scale": 0.5, "pair": True}, "translate(1 2) scale(0.5 0.5)"),
                              ({"scale": 0.5, "flip": True}, "translate(1 2) scale(-0.5 0.5)"),
                              ({"rotate": 90, "scale": None}, "translate(1 2) rotate(90)")]:
            with self.subTest(**kw):
                self.assertEqual(at("x", 1, 2, **kw), f'<g transform="{transform}">x</g>')

    def test_svg_names_its_gradients_and_rounds_float_noise(self):
        s = Svg(4, 4)
        fill = s.linear([(0, "#000000"), (1, "#ffffff", 0.5)])
        s.add(f'<rect x="0.30000000000000004" width="4" height="4" fill="{fill}"/>')
        text = s.text()
        self.assertEqual(fill, "url(#l1)")
        self.assertIn('<stop offset="1" stop-color="#ffffff" stop-opacity="0.5"/>', text)
        self.assertIn('x="0.3"', text)


if __name__ == "__main__":
    unittest.main()
