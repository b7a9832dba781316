"""The shared cast: the recurring characters and props every level draws with (README.md here)."""
from .emperor import emperor, POSES as EMPEROR_POSES, EXTENTS as EMPEROR_EXTENTS  # noqa: F401
from .faces import face, MOODS as EMPEROR_MOODS  # noqa: F401
from .stepmother import stepmother, stars  # noqa: F401
from .coalboss import coal_boss, bust as coal_boss_bust  # noqa: F401
from .people import chief, erha, xiaoli, xiaocui, uncle_wang, teacher_zhen, CHIEF_HAND  # noqa: F401
from .young_xiaoli import young_xiaoli, young_xiaoli_head  # noqa: F401
from .props import (coin, exclamation, speech_bubble, door, window, table, chair, bed, lamp, clock_face,  # noqa: F401
                    tree, bush)
from .scenery import sky, wall, floor, lawn, ground_line  # noqa: F401
from .picture import picture  # noqa: F401
