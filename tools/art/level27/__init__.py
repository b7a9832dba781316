"""Level 27's pictures (make.py)."""
