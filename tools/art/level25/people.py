"""The figures of level 25: the emperor waiting by the couch."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "level04"))
import figures  # noqa: E402


def emperor_picture():
    return figures.picture(figures.emperor, figures.EMPEROR_SIZE, figures.EMPEROR_FEET, 0.75, mood="worried")
