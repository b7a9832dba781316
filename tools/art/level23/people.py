"""The figures of level 23: the emperor, drawn big, and the auntie for the photo."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "level04"))
import figures  # noqa: E402

EMPEROR_SCALE = 1.5


def emperor_picture():
    return figures.picture(figures.emperor, figures.EMPEROR_SIZE, figures.EMPEROR_FEET, EMPEROR_SCALE, mood="worried")


def auntie(x, y, scale):
    return figures.auntie(x, y, scale)
