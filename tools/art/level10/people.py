"""Level 10's figures, each placed by the point between its feet."""
import os
import sys

sys.path.append(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "level06"))
from figures import emperor  # noqa: E402
from common.svgkit import at, g, rect  # noqa: E402


def emperor_walking(x, y):
    return [at(emperor("walk"), x, y, scale=0.72)]


def teacher(x, y):
    return [rect(x - 40, y - 280, 80, 280, fill="#7a4a86")]
