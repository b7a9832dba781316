"""Level 26's pictures (make.py)."""
