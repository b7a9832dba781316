"""Level 30's pictures (make.py)."""
