"""The figures of level 24: the emperor and the auntie."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "level04"))
import figures  # noqa: E402


def emperor_picture():
    return figures.picture(figures.emperor, figures.EMPEROR_SIZE, figures.EMPEROR_FEET, 0.85, mood="happy")


def auntie_picture():
    return figures.picture(figures.auntie, figures.AUNTIE_SIZE, figures.AUNTIE_FEET, 0.8)
