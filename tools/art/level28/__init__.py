"""Level 28's pictures (make.py)."""
