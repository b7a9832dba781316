"""One figure alone in its own file, for the sprites a level moves about."""
from ..common.svg import Svg


def picture(width, height, *parts):
    """An Svg of width x height holding the parts (place the figure's anchor where the template expects
    it, e.g. `picture(152, 189, emperor(76, 185.6, 0.8))`); save it with common/output.save_all."""
    return Svg(width, height).add(*parts)
