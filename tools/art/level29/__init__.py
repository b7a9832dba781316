"""Level 29's pictures (make.py)."""
